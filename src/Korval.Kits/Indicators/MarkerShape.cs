namespace Korval.Kits.Indicators;

/// <summary>The picture a marker shows: an arrow towards the screen edge its target lies beyond, or a diamond over a target in view.</summary>
internal enum MarkerShape
{
    Right,
    Left,
    Up,
    Down,
    Diamond,
}

namespace Korval.Kits.Indicators;

/// <summary>The picture a marker shows: an arrow towards the screen edge its target lies beyond, a diamond over a target in view, or a flagged target's "!".</summary>
internal enum MarkerShape
{
    Right,
    Left,
    Up,
    Down,
    Diamond,
    Alert,
}

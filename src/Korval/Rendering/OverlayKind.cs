namespace Korval.Rendering;

/// <summary>What an overlay entry draws.</summary>
internal enum OverlayKind
{
    FillRect,
    OutlineRect,
    Image,
    Text,
    PushClip,
    PopClip,
}

using Korval.Engine.Core;

namespace Korval.Engine.UI;

/// <summary>
/// A rectangle that takes touches, in drawing order: a pointer handler that answers them, or
/// a capturing panel group that only keeps them from what lies below.
/// </summary>
internal readonly record struct HitTarget(Rect Rect, Behaviour Owner)
{
    public PointerHandler? Handler => Owner as PointerHandler;
}

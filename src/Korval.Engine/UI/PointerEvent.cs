using System.Numerics;

namespace Korval.Engine.UI;

/// <summary>What a <see cref="PointerHandler"/> is told about a touch (the mouse is pointer 0).</summary>
/// <param name="PointerId">The touch's id, stable from down to up.</param>
/// <param name="Position">Where it is, in screen pixels (top-left origin).</param>
/// <param name="Delta">How far it moved since the last frame, in screen pixels.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta);

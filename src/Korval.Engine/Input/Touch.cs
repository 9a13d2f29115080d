using System.Numerics;

namespace Korval.Engine.Input;

/// <summary>One touch point in screen pixels (origin top left).</summary>
/// <param name="Id">Stable id while the touch lasts (the mouse is touch 0).</param>
/// <param name="Phase">Its phase this frame.</param>
/// <param name="Position">Its position in window pixels.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// The measurements of a flat-roofed house, in metres. The house stands on the origin with its
/// floor at y = 0 and its front (the door side) facing +Z. A second floor is reached by a ramp
/// along the back wall.
/// </summary>
public sealed record HouseDesign
{
    public float Width { get; init; } = 8f;
    public float Depth { get; init; } = 6f;

    /// <summary>One or two storeys.</summary>
    public int Floors { get; init; } = 1;

    public float FloorHeight { get; init; } = 3f;
    public float WallThickness { get; init; } = 0.25f;
    public float DoorWidth { get; init; } = 1.2f;
    public float DoorHeight { get; init; } = 2.2f;
    public float WindowWidth { get; init; } = 1f;
    public float WindowHeight { get; init; } = 1f;

    /// <summary>Height of a window's bottom edge above its floor.</summary>
    public float WindowSill { get; init; } = 1f;

    public Color WallColor { get; init; } = Palette.Plaster;

    /// <summary>Foundation, floor slabs and roof.</summary>
    public Color TrimColor { get; init; } = Palette.Concrete;

    /// <summary>Centre of the door opening, in the middle of the front wall's thickness.</summary>
    public Vector3 DoorCenter => new(0f, DoorHeight * 0.5f, Depth * 0.5f - WallThickness * 0.5f);
}

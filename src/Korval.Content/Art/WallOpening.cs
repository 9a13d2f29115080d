namespace Korval.Content.Art;

/// <summary>
/// A hole through a wall: centred <paramref name="Offset"/> metres along the wall from its start,
/// <paramref name="Width"/> wide, from <paramref name="Bottom"/> above the wall's foot up
/// <paramref name="Height"/> metres. A door has a zero bottom.
/// </summary>
public readonly record struct WallOpening(float Offset, float Width, float Bottom, float Height)
{
    public float Start => Offset - Width * 0.5f;
    public float End => Offset + Width * 0.5f;
    public float Top => Bottom + Height;
}

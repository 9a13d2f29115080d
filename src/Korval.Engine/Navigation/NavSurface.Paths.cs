using System.Numerics;

namespace Korval.Engine.Navigation;

public sealed partial class NavSurface
{
    /// <summary>
    /// Plans a path on the current surface from <paramref name="start"/> to the reachable point
    /// nearest to <paramref name="goal"/> and writes its corners into <paramref name="corners"/>,
    /// start first. False (and no corners) when there is no surface or the start is not near open
    /// ground. Agents plan on the same buffers, so this is for the occasional query of code
    /// that walks without an agent.
    /// </summary>
    public static bool CalculatePath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (Current is not { } surface || !IsFinite(start) || !IsFinite(goal))
        {
            corners.Clear();
            return false;
        }
        return surface.Paths.FindPath(start, goal, corners);
    }
}

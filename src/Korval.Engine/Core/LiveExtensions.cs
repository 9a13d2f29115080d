using System.Diagnostics.CodeAnalysis;
namespace Korval.Engine.Core;

/// <summary>
/// The one liveness test for references to engine objects: a reference is live when it is
/// set and its object has not been destroyed. Never compare such references with null.
/// </summary>
public static class LiveExtensions
{
    /// <summary>Whether <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Whether <paramref name="component"/> is set and neither it nor its object is destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>Whether <paramref name="transform"/> is set and its object is not destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}

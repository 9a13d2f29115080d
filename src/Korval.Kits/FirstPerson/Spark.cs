using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>A pooled flash of an impact: shown at a point, shrinking away within its time.</summary>
public sealed class Spark : Behaviour
{
    private float _shownAt;
    private float _seconds;

    /// <summary>Shows the spark at <paramref name="position"/> for <paramref name="seconds"/> of real time.</summary>
    public void Show(Vector3 position, float seconds)
    {
        Transform.Position = position;
        Transform.LocalScale = Vector3.One;
        _shownAt = Clock.RealTimeSinceStartup;
        _seconds = MathF.Max(seconds, 1e-3f);
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        var left = 1f - (Clock.RealTimeSinceStartup - _shownAt) / _seconds;
        if (left <= 0f) SceneObject.SetActive(false);
        else Transform.LocalScale = new Vector3(left);
    }
}

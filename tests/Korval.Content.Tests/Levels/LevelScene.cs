using System.Numerics;
using Korval.Content.Levels;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;

namespace Korval.Content.Tests.Levels;

/// <summary>One campaign level built and active in a headless scene, as the gameplay scene would hold it.</summary>
internal sealed class LevelScene : IDisposable
{
    private LevelScene(HeadlessHost host, LevelMarkers markers)
    {
        Host = host;
        Markers = markers;
    }

    public HeadlessHost Host { get; }

    public LevelMarkers Markers { get; }

    public LevelLayout Layout => Markers.Layout;

    public static LevelScene Load(int index)
    {
        var host = new HeadlessHost();
        LevelMarkers? markers = null;
        host.LoadScene(() => markers = LevelWorld.Build(CampaignLevels.Layouts[index], new SceneObject($"Level {index + 1}"), new LevelArt()));
        return new LevelScene(host, markers!);
    }

    /// <summary>The first collider a ray meets on its way from <paramref name="from"/> to <paramref name="to"/>, or null.</summary>
    public static RaycastHit? FirstHit(Vector3 from, Vector3 to) =>
        Physics.Linecast(from, to, out var hit) ? hit : null;

    public void Dispose() => Host.Dispose();
}

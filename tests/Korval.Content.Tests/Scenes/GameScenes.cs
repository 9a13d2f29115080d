using Korval.Content.Campaign;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Menus;

namespace Korval.Content.Tests.Scenes;

/// <summary>The real build list over the shipped campaign, made once, and hosts that enter its scenes.</summary>
internal static class GameScenes
{
    /// <summary>The shipped campaign, loaded once.</summary>
    public static CampaignData Campaign { get; } = CampaignLoader.Load(GameBuild.LevelCount);

    private static readonly Lazy<BuildList> _build = new(() => GameBuild.Create(Campaign));

    public static BuildList Build => _build.Value;

    /// <summary>A host in <paramref name="scene"/> after its first frame.</summary>
    public static HeadlessHost Enter(string scene)
    {
        var host = new HeadlessHost(Build);
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    public static UIManager Menu => SceneObject.FindFirst<UIManager>()!;

    /// <summary>The button at <paramref name="path"/> under the menu named <paramref name="menu"/>.</summary>
    public static Button Button(string menu, string path) =>
        Menu.Menues.Single(m => m.Name == menu).Transform.Find(path)?.SceneObject.GetComponent<Button>()
        ?? throw new InvalidOperationException($"no button at '{path}' in menu '{menu}'");
}

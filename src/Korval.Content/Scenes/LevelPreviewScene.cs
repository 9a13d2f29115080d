using System.Globalization;
using Korval.Content.Campaign;
using Korval.Content.Levels;
using Korval.Engine.Rendering;

namespace Korval.Content.Scenes;

/// <summary>
/// A tool scene for looking at one campaign level: it builds the whole gameplay world, activates
/// the level named by the KORVAL_PREVIEW_LEVEL environment variable (0-based, level 0 when unset
/// or not a level), puts stand-in figures on its markers and looks out from the player's eyes
/// at its start.
/// </summary>
public static class LevelPreviewScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "LevelPreview";

    /// <summary>The environment variable that picks the level.</summary>
    public const string LevelVariable = "KORVAL_PREVIEW_LEVEL";

    /// <summary>Builds the scene, a level per step.</summary>
    public static IEnumerable<float> Build(CampaignData campaign)
    {
        var levels = new List<LevelMarkers>();
        foreach (var progress in KorvalGameWorld.Build(campaign, levels)) yield return progress;
        var shown = levels[ChosenLevel(Environment.GetEnvironmentVariable(LevelVariable), levels.Count)];
        shown.Root.SetActive(true);
        PreviewStandIns.Add(shown);
        var start = shown.Layout.PlayerStart;
        var eye = Place.Object("Camera", shown.Layout.StartEye, start.Rotation);
        eye.AddComponent<Camera>().FieldOfView = 65f;
    }

    /// <summary>The level a variable's text names: a whole number below <paramref name="count"/>, anything else is level 0.</summary>
    public static int ChosenLevel(string? text, int count) =>
        int.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level < count ? level : 0;
}

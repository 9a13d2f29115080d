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
        if (Environment.GetEnvironmentVariable(ViewVariable)?.Trim() == FightView)
        {
            var (from, at) = FightViewOf(shown.Layout);
            Place.Camera("Camera", from, at, 65f);
            yield break;
        }
        var eye = Place.Object("Camera", shown.Layout.StartEye, start.Rotation);
        eye.AddComponent<Camera>().FieldOfView = 65f;
    }

    /// <summary>The environment variable that picks the view: "fight" looks at the level's main fight, anything else out from the start.</summary>
    public const string ViewVariable = "KORVAL_PREVIEW_VIEW";

    /// <summary>The view of <see cref="ViewVariable"/> that looks at the main fight.</summary>
    public const string FightView = "fight";

    /// <summary>
    /// Where the main fight is seen from: the thickest knot of soldiers (those within 25 m of the
    /// soldier with most neighbours), looked at from 28 m short of it on the way from the start,
    /// from 8 m above the ground or the knot, whichever is higher, so roofs and knolls do not block it.
    /// </summary>
    public static (System.Numerics.Vector3 From, System.Numerics.Vector3 At) FightViewOf(LevelLayout layout)
    {
        const float knot = 25f;
        var spawns = layout.Enemies.Select(e => e.Spawn.Position).ToList();
        var centre = spawns.MaxBy(p => spawns.Count(q => System.Numerics.Vector3.Distance(p, q) < knot));
        var group = spawns.Where(q => System.Numerics.Vector3.Distance(centre, q) < knot).ToList();
        var at = group.Aggregate(System.Numerics.Vector3.Zero, (sum, p) => sum + p) / group.Count + new System.Numerics.Vector3(0f, 1f, 0f);
        var back = layout.PlayerStart.Position - at;
        back.Y = 0f;
        var flat = back.LengthSquared() > 1f ? System.Numerics.Vector3.Normalize(back) : -System.Numerics.Vector3.UnitZ;
        var foot = at + 28f * flat;
        var ground = Art.TerrainMesh.SurfaceHeight(layout.Ground, foot.X, foot.Z);
        var from = new System.Numerics.Vector3(foot.X, MathF.Max(ground, at.Y) + 8f, foot.Z);
        return (from, at);
    }

    /// <summary>The level a variable's text names: a whole number below <paramref name="count"/>, anything else is level 0.</summary>
    public static int ChosenLevel(string? text, int count) =>
        int.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level < count ? level : 0;
}

using Korval.Content;
using Korval.Content.Campaign;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game;
using Korval.Game.Campaign;
using Korval.Kits.FirstPerson;

namespace Korval.Playtest;

/// <summary>
/// Plays one level from the intro the level selection starts, through the objective card, until
/// it is won, retrying deaths with the failed screen's RETRY as a player would, on a headless
/// host at 60 frames a second.
/// </summary>
public static class LevelRun
{
    /// <summary>Frames per real second.</summary>
    public const double FrameRate = 60.0;

    /// <summary>The scene the level selection loads for a chosen level: the intro.</summary>
    public const string EntryScene = "CutScene";

    /// <summary>Plays <paramref name="level"/> and gives the result as a line of text (see <see cref="PlaytestResult.ToLine"/>).</summary>
    public static string PlayToLine(int level, int seed) => Play(level, seed).ToLine();

    /// <summary>
    /// Plays <paramref name="level"/>; gives up after <paramref name="maxDeaths"/> deaths or
    /// <paramref name="maxGameMinutes"/>. <paramref name="betweenFrames"/>, when given, runs
    /// after every frame (tests use it to make things happen to the player).
    /// </summary>
    public static PlaytestResult Play(int level, int seed = 1, int maxDeaths = 20, double maxGameMinutes = 40,
        TextWriter? trace = null, Action<Playtester>? betweenFrames = null)
    {
        var campaign = CampaignLoader.Load(GameBuild.LevelCount);
        using var host = new HeadlessHost(GameBuild.Create(campaign), seed);
        // Chosen in level selection: the saved level and enough of the campaign unlocked to choose it.
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.Prefs.SetInt(SavedKeys.TotalLevels, level + 1);
        var devices = new VirtualDevices();
        var player = new Playtester(devices, seed);
        host.LoadScene(EntryScene);
        var dt = (float)(1.0 / FrameRate);
        var note = "";
        var frames = (long)(maxGameMinutes * 60 * FrameRate * 3);
        for (long frame = 0; frame < frames; frame++)
        {
            player.Think(dt);
            if (trace is not null && frame % 300 == 0) trace.WriteLine($"{frame / FrameRate,7:0.0}s {player.Describe()}");
            if (player.Won) break;
            if (player.Stats.Deaths > maxDeaths)
            {
                note = "too many deaths";
                break;
            }
            if (player.Stats.TrySeconds + player.Stats.EarlierSeconds > maxGameMinutes * 60)
            {
                note = "out of time";
                break;
            }
            devices.Report(host.Input);
            host.Runtime.Frame(1.0 / FrameRate);
            betweenFrames?.Invoke(player);
        }
        var stats = player.Stats;
        var health = SceneObject.FindFirst<PlayerBody>()?.HitPoints ?? SceneObject.FindFirst<GameManager>()?.playerHealth ?? 0f;
        return new PlaytestResult(level, player.Won, stats.TrySeconds, stats.EarlierSeconds + stats.TrySeconds,
            stats.Shots, stats.Hits, player.Won ? health : 0f, stats.Deaths, note);
    }
}

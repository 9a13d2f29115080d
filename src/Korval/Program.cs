using System.Reflection;
using Korval.Content;
using Korval.Content.Campaign;
using Korval.Content.Scenes;
using Korval.Desktop;

namespace Korval;

/// <summary>The desktop program: reads the command line and the campaign, then runs the game.</summary>
public static class Program
{
    /// <summary>Entry point. Exit codes: 0 done, 1 the game could not start, 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        var options = ProgramOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"korval: {error}");
            Console.Error.WriteLine(ProgramOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"korval {Version}");
            return 0;
        }
        if (options.WriteIcon is not null)
        {
            if (IconPicture.Save(options.WriteIcon)) return 0;
            Console.Error.WriteLine($"korval: could not write the icon to {options.WriteIcon}");
            return 1;
        }

        CampaignData campaign;
        try
        {
            campaign = CampaignLoader.Load(GameBuild.LevelCount);
        }
        catch (CampaignDataException e)
        {
            Console.Error.WriteLine($"korval: the campaign data is broken: {e.Message}");
            return 1;
        }

        if (options.Level >= campaign.Missions[0].Levels.Length)
        {
            Console.Error.WriteLine($"korval: there is no level {options.Level}; levels are 0 to {campaign.Missions[0].Levels.Length - 1}");
            return 2;
        }
        var build = GameBuild.Create(campaign);
        // A level asked for directly is played in the gameplay scene unless another scene is named.
        var scene = options.Scene ?? (options.Level is null ? build[0].Name : KorvalGameScene.Name);
        if (build.IndexOf(scene) < 0)
        {
            Console.Error.WriteLine($"korval: there is no scene '{scene}'; scenes: {string.Join(", ", GameBuild.SceneNames(build))}");
            return 2;
        }

        // The outputs close the recording when the run ends; this closes it should the run never start.
        using var recording = AudioOutputs.OpenRecording(options.RecordAudio, out var recordingError);
        if (recordingError is not null)
        {
            Console.Error.WriteLine($"korval: {recordingError}");
            return 1;
        }
        using var session = DesktopSession.Start(options, build, out var refusal);
        if (session is null)
        {
            Console.Error.WriteLine($"korval: {refusal}");
            return 1;
        }
        return options.Headless
            ? HeadlessLoop.Run(session, scene, options.Frames!.Value, recording)
            : WindowLoop.Run(session, scene, options, recording);
    }

    /// <summary>The game's version, as the build set it.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

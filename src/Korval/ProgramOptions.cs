namespace Korval;

/// <summary>The command line, parsed. Unknown or malformed options are reported, never guessed.</summary>
public sealed record ProgramOptions
{
    /// <summary>The usage text printed by --help and after a bad option.</summary>
    public const string Usage = """
        Usage: korval [options]
          --scene NAME          start in scene NAME instead of the start-up screen
          --level N             play level N (0-based) directly; the saved level choice is left alone
          --data-dir DIR        keep saved progress in DIR instead of the user's data folder
          --screenshot PATH     write a PNG of the window to PATH after --frames frames, then exit
          --frames N            number of frames to run before a screenshot or a headless exit
          --headless            run without a window (needs --frames)
          --record-audio PATH   write the mixed sound of the run to PATH (a .wav file), with or without a sound card
          --write-icon PATH     write the game's icon to PATH (a .png file), then exit
          --version             print the version
          --help                print this text
        """;

    /// <summary>The scene to start in, or null for the build list's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The level to play directly, or null.</summary>
    public int? Level { get; init; }

    /// <summary>Where saved progress lives, or null for the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Where to write a screenshot, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames to run before the screenshot or the headless exit.</summary>
    public int? Frames { get; init; }

    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Where to write the run's mixed sound as a WAV file, or null.</summary>
    public string? RecordAudio { get; init; }

    /// <summary>Where to write the game's icon as a PNG before exiting, or null.</summary>
    public string? WriteIcon { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Parses <paramref name="args"/>; on failure returns null with the reason in <paramref name="error"/>.</summary>
    public static ProgramOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new ProgramOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            try
            {
                options = name switch
                {
                    "--scene" => options with { Scene = Value() },
                    "--level" => options with { Level = Count(name, Value(), 0) },
                    "--data-dir" => options with { DataDir = Value() },
                    "--screenshot" => options with { Screenshot = Value() },
                    "--frames" => options with { Frames = Count(name, Value(), 1) },
                    "--headless" => options with { Headless = true },
                    "--record-audio" => options with { RecordAudio = Value() },
                    "--write-icon" => options with { WriteIcon = Value() },
                    "--version" => options with { Version = true },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new FormatException($"unknown option '{name}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        error = options.Check();
        return error is null ? options : null;
    }

    private string? Check()
    {
        if (Headless && Frames is null) return "--headless needs --frames";
        if (Headless && Screenshot is not null) return "--screenshot needs a window; leave out --headless";
        if (RecordAudio is not null && !RecordAudio.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return "--record-audio needs a file name ending in .wav";
        if (WriteIcon is not null && !WriteIcon.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "--write-icon needs a file name ending in .png";
        return null;
    }

    private static int Count(string name, string text, int min) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new FormatException($"{name} needs a whole number of at least {min} (got '{text}')");
}

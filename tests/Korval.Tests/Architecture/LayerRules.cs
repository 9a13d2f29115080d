using System.Reflection;

namespace Korval.Tests.Architecture;

/// <summary>The game's layers, top first: each may use only those below it.</summary>
internal static class LayerRules
{
    public static readonly string[] Layers = ["Korval", "Korval.Content", "Korval.Game", "Korval.Kits", "Korval.Engine"];

    /// <summary>The one layer that may draw, play and read devices through Raylib.</summary>
    public const string Program = "Korval";

    public const string Raylib = "Raylib-cs";

    public static Assembly Load(string layer) => Assembly.Load(layer);

    public static int Rank(string layer) => Array.IndexOf(Layers, layer);

    /// <summary>The checkout's root, found from the test's own folder.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Korval.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Korval.slnx above {AppContext.BaseDirectory}");
    }
}

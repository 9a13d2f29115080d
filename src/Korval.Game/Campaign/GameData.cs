#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Campaign;

/// <summary>
/// The campaign's level database: one live instance for the whole process. The first copy to
/// wake registers itself and survives scene changes; a later copy (the menu scene loaded again)
/// removes its own object, so every scene reads the same records.
/// </summary>
public sealed class GameData : Behaviour
{
    [ProcessWide] private static GameData? _instance;

    /// <summary>All missions in order; the campaign plays mission 0.</summary>
    public Mission[] Missions = [];

    /// <summary>The registered live instance, or null before the first one wakes.</summary>
    public static GameData? Instance => _instance.IsLive() ? _instance : null;

    /// <summary>Mission <paramref name="mission"/>; out of range is an index error, never a default.</summary>
    public Mission getSelectedMission(int mission) => Missions[mission];

    /// <summary>Level <paramref name="level"/> of mission <paramref name="mission"/>; no clamping or wrapping.</summary>
    public Level getSelectedLevel(int mission, int level) => Missions[mission].Levels[level];

    protected override void Awake()
    {
        if (_instance.IsLive())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }
}

namespace Korval.Content.Scenes;

/// <summary>How the sandbox starts: on foot, or already in a state that is otherwise reached by playing.</summary>
public enum SandboxStart
{
    /// <summary>On foot at the south end of the yard, facing the targets.</summary>
    OnFoot,

    /// <summary>On foot, zoomed in on the targets.</summary>
    Aiming,

    /// <summary>On foot, with a barrel ahead that goes off a second in.</summary>
    Blast,

    /// <summary>Beside the buggy, climbing in at once.</summary>
    Driving,

    /// <summary>Before the crate, looking at the shotgun on it, which is taken a moment later.</summary>
    Taking,
}

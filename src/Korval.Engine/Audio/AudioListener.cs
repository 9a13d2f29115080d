using Korval.Engine.Core;

namespace Korval.Engine.Audio;

/// <summary>Marks where positional sound is heard from (usually on the drawing camera).</summary>
public sealed class AudioListener : Behaviour
{
    /// <inheritdoc />
    protected internal override void OnEnable() => Runtime.Require().GetSystem<AudioSystem>().Listener = this;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        var audio = Runtime.Require().GetSystem<AudioSystem>();
        if (audio.Listener == this) audio.Listener = null;
    }
}

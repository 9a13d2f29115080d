namespace Korval.Engine.Audio;

/// <summary>Mono PCM samples in the range −1 to 1, made procedurally by content code.</summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip and the mixer use.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Creates a clip over the given samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Name used in logs.</summary>
    public string Name { get; }

    /// <summary>The samples, mono.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}

namespace Korval.Engine.Audio;

/// <summary>
/// Mono PCM samples in the range −1 to 1, made procedurally by content code: at once, or when
/// first read (<see cref="Later"/>), so start-up need not wait for every sound.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip and the mixer use.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<AudioClip>? _making;
    private AudioClip? _made;

    /// <summary>Creates a clip over the given samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _made = this;
        _name = name;
        _samples = samples;
        _sampleRate = sampleRate;
    }

    private AudioClip(Lazy<AudioClip> making)
    {
        _making = making;
        _name = "";
        _samples = [];
    }

    private readonly string _name;
    private readonly float[] _samples;
    private readonly int _sampleRate;

    /// <summary>
    /// A clip that <paramref name="make"/> builds when it is first read, on whichever thread
    /// reads it first (<see cref="Prepare"/> makes it ahead); a reader on another thread waits for
    /// that making. A failure to make it is thrown to every reader.
    /// </summary>
    public static AudioClip Later(Func<AudioClip> make) => new(new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Whether the samples are there, so reading the clip will not wait.</summary>
    public bool IsReady => _made is not null || _making!.IsValueCreated;

    /// <summary>Makes the samples now if they are still to be made (a background thread calls this ahead of need).</summary>
    public void Prepare() => _ = Made;

    /// <summary>Name used in logs.</summary>
    public string Name => Made._name;

    /// <summary>The samples, mono.</summary>
    public float[] Samples => Made._samples;

    /// <summary>Samples per second.</summary>
    public int SampleRate => Made._sampleRate;

    private AudioClip Made => _made ??= _making!.Value.Made;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}

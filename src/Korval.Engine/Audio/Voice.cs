namespace Korval.Engine.Audio;

/// <summary>
/// One slot of the mixer's pool. Slots are made once and reused, so playing a sound never
/// allocates. Gain changes glide over <see cref="AudioMixer.GainRampFrames"/> frames because a
/// jump in gain mid-waveform is heard as a click, and spatial sources change gain every frame.
/// </summary>
internal sealed class Voice
{
    private float[] _samples = [];
    private double _position;
    private double _baseStep;
    private double _step;
    private float _volume;
    private float _pan;
    private float _busGain = 1f;
    private float _left;
    private float _right;
    private float _leftDelta;
    private float _rightDelta;
    private int _rampLeft;

    public bool IsActive { get; private set; }

    public bool Loops { get; private set; }

    public int Generation { get; private set; }

    public long StartOrder { get; private set; }

    public AudioBus Bus { get; private set; }

    public void Start(AudioClip clip, int outputRate, float volume, float pan, bool loop, long startOrder, AudioBus bus, float busGain)
    {
        Bus = bus;
        _busGain = busGain;
        _samples = clip.Samples;
        _position = 0;
        _baseStep = clip.SampleRate / (double)outputRate;
        _step = _baseStep;
        _volume = Sanitize(volume, 0f, AudioMixer.MaxVolume, 0f);
        _pan = Sanitize(pan, -1f, 1f, 0f);
        (_left, _right) = PanGains(_volume * _busGain, _pan);
        _rampLeft = 0;
        Loops = loop;
        StartOrder = startOrder;
        IsActive = true;
        // Generation 0 is never live, so a handle left at its default value never matches.
        Generation = Generation >= AudioMixer.MaxGeneration ? 1 : Generation + 1;
    }

    public void Stop()
    {
        IsActive = false;
        _samples = [];
    }

    public void SetVolume(float volume) => Retarget(Sanitize(volume, 0f, AudioMixer.MaxVolume, 0f), _pan);

    public void SetPan(float pan) => Retarget(_volume, Sanitize(pan, -1f, 1f, 0f));

    /// <summary>Follows a change of its bus's volume, gliding like any volume change.</summary>
    public void SetBusGain(float gain)
    {
        _busGain = gain;
        Retarget(_volume, _pan);
    }

    public void SetPitch(float pitch) =>
        _step = _baseStep * Sanitize(pitch, AudioMixer.MinPitch, AudioMixer.MaxPitch, 1f);

    /// <summary>Adds this voice into <paramref name="stereo"/>; stops itself at the end of a one-shot.</summary>
    public void Render(Span<float> stereo)
    {
        var samples = _samples;
        int length = samples.Length;
        double position = _position;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            int index = (int)position;
            int next = index + 1;
            float a = samples[index];
            float b = next < length ? samples[next] : Loops ? samples[0] : 0f;
            float x = a + (b - a) * (float)(position - index);
            if (_rampLeft > 0) StepRamp();
            stereo[i] += x * _left;
            stereo[i + 1] += x * _right;
            position += _step;
            if (position >= length)
            {
                if (!Loops)
                {
                    Stop();
                    return;
                }
                position %= length;
            }
        }
        _position = position;
    }

    /// <summary>Moves on as <see cref="Render"/> would over <paramref name="frames"/> frames, silently.</summary>
    public void Skip(int frames)
    {
        _position += frames * _step;
        if (_rampLeft > 0) Retarget(_volume, _pan, 0);
        if (_position < _samples.Length) return;
        if (Loops) _position %= _samples.Length;
        else Stop();
    }

    private void Retarget(float volume, float pan, int rampFrames = AudioMixer.GainRampFrames)
    {
        _volume = volume;
        _pan = pan;
        var (left, right) = PanGains(volume * _busGain, pan);
        if (rampFrames == 0)
        {
            (_left, _right, _rampLeft) = (left, right, 0);
            return;
        }
        _leftDelta = (left - _left) / rampFrames;
        _rightDelta = (right - _right) / rampFrames;
        _rampLeft = rampFrames;
    }

    private void StepRamp()
    {
        if (--_rampLeft == 0)
        {
            (_left, _right) = PanGains(_volume * _busGain, _pan);
            return;
        }
        _left += _leftDelta;
        _right += _rightDelta;
    }

    // Constant-power pan: a sound swept across the field keeps its loudness instead of dipping
    // in the middle as a linear cross-fade would.
    private static (float Left, float Right) PanGains(float volume, float pan)
    {
        float angle = (pan + 1f) * MathF.PI / 4f;
        return (volume * MathF.Cos(angle), volume * MathF.Sin(angle));
    }

    // A NaN or infinity from a caller's maths must not reach the output buffer: one such voice would
    // silence or scream the whole mix.
    private static float Sanitize(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}

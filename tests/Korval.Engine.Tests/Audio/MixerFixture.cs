using Korval.Engine.Audio;

namespace Korval.Engine.Tests.Audio;

/// <summary>Tiny clips and a mix-and-split helper shared by the mixer tests.</summary>
internal static class MixerFixture
{
    public static AudioClip Clip(params float[] samples) => new("test", samples);

    public static AudioClip Constant(float value, int length) => Clip(Enumerable.Repeat(value, length).ToArray());

    public static void AssertClose(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-5f);
    }

    /// <summary>Mixes <paramref name="frames"/> frames and returns them split into channels.</summary>
    public static (float[] Left, float[] Right) Mix(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        var left = new float[frames];
        var right = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            left[i] = buffer[2 * i];
            right[i] = buffer[2 * i + 1];
        }
        return (left, right);
    }
}

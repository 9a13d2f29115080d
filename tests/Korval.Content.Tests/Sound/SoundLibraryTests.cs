/*
 * Checks the whole built sound library against a table of expected lengths and loop flags. Each
 * table row finds its clip by name and tests its rate, length, range and loudness, then either its
 * seam, if it loops, or its quiet ends, if it does not. Two further tests guard the table and the
 * build: library names must all appear in the table, and a second build must give identical
 * samples. A new sound therefore needs a row here before the suite passes.
 */
using Korval.Content.Sound;
using Korval.Engine.Audio;

namespace Korval.Content.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>
    /// Built once and shared by the theory rows, which only read it.
    /// </summary>
    private static readonly SoundLibrary Library = new();

    /// <summary>
    /// The columns are the clip name, the shortest and longest length accepted in seconds, and
    /// whether the clip is meant to loop. The flag picks which edge check applies.
    /// </summary>
    public static TheoryData<string, float, float, bool> Sounds => new()
    {
        { "pistol", 0.2f, 1f, false },
        { "smg", 0.15f, 0.6f, false },
        { "rifle", 0.3f, 1.5f, false },
        { "shotgun", 0.4f, 2f, false },
        { "sniper", 0.5f, 2.5f, false },
        { "knife-swish", 0.1f, 0.6f, false },
        { "empty-click", 0.02f, 0.2f, false },
        { "reload", 0.4f, 2f, false },
        { "full-ammo", 0.1f, 0.8f, false },
        { "explosion", 1f, 4f, false },
        { "impact-dirt", 0.05f, 0.6f, false },
        { "impact-metal", 0.1f, 1f, false },
        { "footstep-0", 0.05f, 0.4f, false },
        { "footstep-1", 0.05f, 0.4f, false },
        { "footstep-2", 0.05f, 0.4f, false },
        { "footstep-3", 0.05f, 0.4f, false },
        { "button-click", 0.02f, 0.2f, false },
        { "play-click", 0.05f, 0.5f, false },
        { "cash-tick", 0.02f, 0.15f, false },
        { "checkpoint", 0.3f, 2f, false },
        { "pickup", 0.05f, 0.5f, false },
        { "reward-jingle", 0.8f, 4f, false },
        { "game-over-jingle", 1.5f, 6f, false },
        { "level-complete-jingle", 1.5f, 6f, false },
        { "menu-music", 8f, 60f, true },
        { "game-music", 8f, 60f, true },
        { "alert-0", 0.2f, 0.8f, false },
        { "alert-1", 0.2f, 0.8f, false },
        { "alert-2", 0.2f, 0.8f, false },
        { "bullet-time-enter", 0.3f, 2f, false },
        { "bullet-time-exit", 0.3f, 2f, false },
        { "helicopter-rotor", 0.5f, 10f, true },
        { "buggy-engine", 0.5f, 10f, true },
        { "rain", 1f, 20f, true },
        { "wind", 2f, 20f, true },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_in_range_and_of_a_sensible_length(string name, float minSeconds, float maxSeconds, bool loop)
    {
        // Single fails on a missing name as well as on a duplicate one, so a row cannot pass
        // against the wrong clip.
        var clip = Library.All.Single(c => c.Name == name);
        var samples = clip.Samples;

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name}: sample {s}"));
        Assert.True(Rms(samples) > 0.01f, $"{name} is all but silent");
        if (loop) AssertSeamless(name, samples);
        else Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or stops with a click");
    }

    [Fact]
    public void Building_again_gives_the_same_samples_under_distinct_names()
    {
        var again = new SoundLibrary();

        Assert.Equal(Library.All.Select(c => c.Name), again.All.Select(c => c.Name));
        Assert.Equal(Library.All.Count, Library.All.Select(c => c.Name).Distinct().Count());
        // Exact equality of samples means that any randomness in the synthesis has to be
        // repeatable from one build to the next.
        for (int i = 0; i < again.All.Count; i++) Assert.Equal(Library.All[i].Samples, again.All[i].Samples);
    }

    [Fact]
    public void Every_library_sound_is_checked_above()
    {
        var checkedNames = Sounds.Select(row => (string)row[0]).ToHashSet();

        // The theory only looks up names that are in the table; this covers the other direction,
        // so a clip added without a row fails here.
        Assert.All(Library.All, clip => Assert.Contains(clip.Name, checkedNames));
    }

    /// <summary>
    /// The jump from the last sample round to the first must look like any other step nearby,
    /// and the loop must not fade at either end, or the wrap is heard as a click or a dip.
    /// </summary>
    private static void AssertSeamless(string name, float[] samples)
    {
        // The clip needs at least 256 samples, since the loop below reads as far in as
        // samples[^256].
        const int near = 256;
        float largestNearbyStep = 0f;
        // Neighbouring steps are measured inward from both ends at once, leaving out the wrap
        // itself, so the seam is judged against the local texture: a noisy loop may have a larger
        // seam than a smooth one.
        for (int i = 1; i < near; i++)
            largestNearbyStep = Math.Max(largestNearbyStep,
                Math.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[^i] - samples[^(i + 1)])));
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestNearbyStep * 1.5f, $"{name}: seam step {seam} against nearby steps up to {largestNearbyStep}");

        // Under a millisecond at each end: a one-shot's declicking fade shows up here.
        const int edge = 32;
        float whole = Rms(samples);
        float head = Rms(samples.AsSpan(0, edge)), tail = Rms(samples.AsSpan(samples.Length - edge));
        Assert.True(head > whole * 0.15f && tail > whole * 0.15f, $"{name} fades at an end: {head}, {tail} against {whole}");
    }

    /// <summary>
    /// Root mean square, summed in double so that long clips do not lose small terms. An empty span
    /// gives NaN, which fails the comparisons made with it.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}

#pragma warning disable IDE1006
using System.Collections;
using System.Globalization;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Scenes;
using Korval.Engine.Scheduling;
using Korval.Engine.UI;

namespace Korval.Game.Menus;

/// <summary>
/// A screen between scenes: it lets a fixed delay run in three visible steps of 17 % each, then
/// loads the next scene in the background while the bar shows the real progress in its upper
/// half. The two screens differ only in their step time, their next scene and their ad calls.
/// </summary>
public abstract class LoadingScreen : Behaviour
{
    private const int Steps = 3;
    private const float StepFill = 0.17f;

    /// <summary>The progress bar: its fill amount is the progress.</summary>
    public Image slider = null!;

    /// <summary>The progress as a whole percentage.</summary>
    public Text progressText = null!;

    /// <summary>Seconds of each of the three delay steps.</summary>
    protected abstract float StepSeconds { get; }

    /// <summary>Build index of the scene loaded after the delay.</summary>
    protected abstract int NextSceneIndex { get; }

    /// <summary>Loads the scene at <paramref name="sceneIndex"/> in the background, showing its progress.</summary>
    public void LoadLevel(int sceneIndex) => StartRoutine(LoadInBackground(sceneIndex));

    /// <summary>The ad call made before anything else at start-up.</summary>
    protected virtual void BeforeStart() { }

    /// <summary>The ad call made last at start-up, once the delay runs.</summary>
    protected virtual void AfterStart() { }

    /// <summary>The ad call made just before the background load starts.</summary>
    protected virtual void BeforeLoad() { }

    protected override void Start()
    {
        BeforeStart();
        progressText.Content = Percent(0f);
        StartRoutine(CountDown());
        AfterStart();
    }

    private IEnumerator CountDown()
    {
        for (var step = 0; step < Steps; step++)
        {
            yield return Wait.Seconds(StepSeconds);
            slider.FillAmount += StepFill;
            progressText.Content = Percent(slider.FillAmount);
        }
        LoadLevel(NextSceneIndex);
    }

    private IEnumerator LoadInBackground(int sceneIndex)
    {
        BeforeLoad();
        var load = SceneLoader.LoadAsync(sceneIndex);
        // The load builds at the end of each frame, so the bar follows it from the next frame
        // on; the last counted step stays on screen for the frame the load begins.
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
            slider.FillAmount = load.Progress * 0.5f + 0.5f;
            progressText.Content = Percent(slider.FillAmount);
            Log.Debug("loading progress " + load.Progress.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Percent(float fill) =>
        MathF.Round(fill * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}

using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Engine.Platform;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Engine.Scheduling;

namespace Korval.Engine;

/// <summary>
/// One running game: objects and scenes, the frame loop and its time, delayed calls and
/// routines, engine systems and the services the host supplies. Hosts create it; game code
/// reaches it through the static facades (<see cref="Clock"/>, <see cref="SceneLoader"/>,
/// <see cref="Prefs"/>, <see cref="Log"/>, <see cref="Inputs"/> and the rest).
/// </summary>
public sealed class Runtime : IDisposable
{
    private const int MaxFixedStepsPerFrame = 200;

    /// <summary>Changed preferences reach storage at most this many real seconds after the change.</summary>
    public const double PreferencesSaveSeconds = 1.0;

    private double _preferencesSavedAt;

    [ProcessWide] private static Runtime? _current;

    /// <summary>Starts a runtime: class-wide game state is reset and this runtime becomes current.</summary>
    public Runtime(RuntimeServices services)
    {
        ProcessWideState.ResetAll();
        BuildList = services.BuildList;
        Prefs = services.Prefs;
        Logger = services.Logger;
        Device = services.Device;
        Random = new Random(services.Seed);
        Lifecycle = new Lifecycle(this);
        Invoker = new Invoker(this);
        Routines = new RoutineRunner(this);
        SceneSwitcher = new SceneSwitcher(this);
        Systems = new SystemSet(this);
        _current = this;
    }

    /// <summary>The runtime of the running host, or null.</summary>
    public static Runtime? Current => _current;

    /// <summary>The scenes this runtime can load.</summary>
    public BuildList BuildList { get; }

    /// <summary>The preferences store.</summary>
    public IPreferenceStore Prefs { get; }

    /// <summary>The log.</summary>
    public Logger Logger { get; }

    /// <summary>The device services.</summary>
    public IDevice Device { get; }

    /// <summary>The seeded random source.</summary>
    public Random Random { get; }

    /// <summary>This frame's input, written by the host before each frame.</summary>
    public InputState Input { get; set; } = new();

    internal TimeState Time { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal Invoker Invoker { get; }
    internal RoutineRunner Routines { get; }
    internal SceneSwitcher SceneSwitcher { get; }
    internal SystemSet Systems { get; }
    internal ObjectRegistry Objects { get; } = new();

    /// <summary>The current runtime; using the engine without one is a programming error.</summary>
    public static Runtime Require() => _current ?? throw new InvalidOperationException("no engine runtime is running");

    /// <summary>The engine system of type <typeparamref name="T"/>, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new() => Systems.Get<T>();

    /// <summary>The engine system of type <typeparamref name="T"/> if it was created.</summary>
    public T? FindSystem<T>() where T : EngineSystem => Systems.Find<T>();

    /// <summary>Builds and enters a scene at once, replacing the current one.</summary>
    public void LoadSceneNow(string name) => SceneSwitcher.LoadNow(BuildList.Get(name), BuildList.IndexOf(name));

    /// <summary>Builds and enters an unlisted scene at once (tests and tools).</summary>
    public void LoadSceneNow(SceneDefinition scene) => SceneSwitcher.LoadNow(scene, -1);

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(double realDelta)
    {
        Time.BeginFrame(realDelta);
        Lifecycle.RunPendingStarts();
        Systems.FrameStart();
        RunFixedSteps();
        RunHooks(Lifecycle.Updaters, Hook.Update);
        Invoker.RunDue();
        Lifecycle.RunDelayedDestroys();
        Routines.RunDue();
        Systems.AfterUpdate((float)Time.DeltaTime);
        RunHooks(Lifecycle.LateUpdaters, Hook.LateUpdate);
        // A held clock means something outside the game (a full-screen ad) covers it: the
        // game's immediate-mode GUI, which would draw over every canvas, neither draws nor
        // takes touches meanwhile.
        if (Time.Holds == 0) RunHooks(Lifecycle.GuiDrawers, Hook.OnGui);
        Systems.Gui();
        EndOfFrame();
    }

    /// <summary>Flushes the preferences, disposes the engine systems (the newest first) and closes the log.</summary>
    public void Dispose()
    {
        Guarded("preferences flush", Prefs.Flush);
        Systems.DisposeAll();
        Logger.Dispose();
        if (_current == this) _current = null;
    }

    internal void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.Awake(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.FixedUpdate: c.FixedUpdate(); break;
                case Hook.Update: c.Update(); break;
                case Hook.LateUpdate: c.LateUpdate(); break;
                case Hook.OnGui: c.OnGui(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Report(e, c, hook.ToString());
        }
    }

    internal void Report(Exception e, Component c, string where)
    {
        c.Describe(out var component, out var objectName);
        Error($"{component}.{where} on '{objectName}' failed: {ExceptionText.Of(e)}");
    }

    internal void ReportSystem(Exception e, EngineSystem system, string phase) =>
        Error($"{system.GetType().Name}.{phase} failed: {ExceptionText.Of(e)}");

    // A runtime's failures go to its own log, whichever runtime is current.
    private void Error(string message) => Logger.Write(LogLevel.Error, message, Time.FrameCount, Time.RealTime);

    internal void StopScheduled(Component c)
    {
        Invoker.Cancel(c, null);
        Routines.StopAll(c);
    }

    private void RunFixedSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        var steps = 0;
        // A tiny tolerance keeps float steps such as 0.1 × 0.02 from missing by rounding.
        while (Time.FixedAccumulator + 1e-9 >= Time.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            var step = Time.FixedDeltaTime;
            Time.FixedAccumulator -= step;
            Time.InFixedStep = true;
            RunHooks(Lifecycle.FixedUpdaters, Hook.FixedUpdate);
            Systems.FixedStep(step);
            Time.InFixedStep = false;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) Time.FixedAccumulator = 0;
    }

    private void RunHooks(HookList list, Hook hook)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null || c.Stage != LifecycleStage.Started || !c.IsActiveAndEnabled) continue;
            Call(c, hook);
        }
    }

    private void EndOfFrame()
    {
        Lifecycle.FlushDestroyed();
        try { SceneSwitcher.EndOfFrame(); }
        catch (Exception e) { Log.Error($"scene load failed: {ExceptionText.Of(e)}"); }
        SaveChangedPreferences();
        // Debug lines reach the log file within a second or two, so a killed game keeps them.
        Logger.FlushIfDue();
    }

    // A purchase or an unlocked level must survive the game being killed, not only a clean
    // quit or a scene change; writing at most once a second keeps a busy frame free of disk
    // writes, and unchanged values never write at all.
    private void SaveChangedPreferences()
    {
        if (!Prefs.IsDirty || Time.RealTime - _preferencesSavedAt < PreferencesSaveSeconds) return;
        _preferencesSavedAt = Time.RealTime;
        Guarded("preferences flush", Prefs.Flush);
    }

    private static void Guarded(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"{what} failed: {ExceptionText.Of(e)}"); }
    }
}

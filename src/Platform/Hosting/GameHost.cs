namespace HeroHarbour.Platform;

/// <summary>
/// Owns the services of a running game (time, input, audio, store, log, random) and the loaded
/// scene, and runs frames.
///
/// One frame (<see cref="Frame"/>), in this order:
///  1. the clock advances by the frame's length times the time scale; input is polled; a pending
///     focus change reaches every active component (OnFocusChanged);
///  2. start steps that are due; physics steps owed by the accumulated scaled time, at a fixed
///     step length (none at time scale 0, at most MaxPhysicsStepsPerFrame): each step calls
///     OnPhysicsStep of active components, moves bodies, then reports trigger enter, stay and exit;
///  3. start steps that are due; OnUpdate of every active component;
///  4. timed sequences resume (their waits count scaled game time; time scale 0 holds them);
///  5. OnLateUpdate;
///  6. removals that are due (scheduled earlier or asked for this frame): OnDeactivate and OnRemoved
///     of what goes, then the single-live-instance fields that pointed at it are cleared;
///  7. audio: the backend applies the sources' gains and feeds what is playing;
///  8. the preference store hands a snapshot to its background writer if something changed;
///  9. the presenter: in the window the scene and its canvases are drawn, then OnGui of every
///     active component (the immediate-mode GUI) over them, then the console; headless, OnGui only;
/// 10. a requested scene change takes effect: the old scene is torn down, every sound stops, and
///     the new scene is built.
///
/// Creating a scene runs every component's OnCreate, then OnActivate, and only then, before each
/// component's first update, its OnStart.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private int _pendingSceneIndex = -1;
    private bool? _pendingFocus;

    public GameHost(SceneList scenes, HostOptions? options = null)
    {
        State = HostState.Current;
        options ??= new HostOptions();
        Scenes = scenes;
        Log = options.Log ?? new Log();
        Clock = options.Clock ?? new SystemClock();
        Random = new GameRandom(options.Seed);
        Prefs = options.Prefs ?? new Storage.PreferenceStore();
        InputSource = options.Input ?? new Input.ScriptedInput();
        Audio = new Audio.AudioSystem(options.AudioBackend ?? new Audio.HeadlessAudioBackend());
        Presenter = options.Presenter ?? DefaultPresenter();
        FixedFrameTime = options.FixedFrameTime;
    }

    public SceneList Scenes { get; }
    /// <summary>The game's values for this host: see <see cref="HostState"/>.</summary>
    public HostState State { get; }
    public GameTime Time { get; } = new();
    public Log Log { get; }
    public IClock Clock { get; }
    public GameRandom Random { get; }
    public Storage.PreferenceStore Prefs { get; }
    public Input.IInputSource InputSource { get; set; }
    public Input.InputState Input { get; } = new();
    public Audio.AudioSystem Audio { get; }
    public IPresenter Presenter { get; set; }
    /// <summary>Frame length used by <see cref="Step(int)"/>; headless hosts always use a fixed one.</summary>
    public float FixedFrameTime { get; set; }
    public Scene? Scene { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasFocus { get; private set; } = true;
    /// <summary>When set, the time spent presenting each frame is reported to it.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>Loads a scene now, before any frame; later changes go through <see cref="LoadScene(string)"/>.</summary>
    public Scene Start(string? sceneName = null)
    {
        var index = sceneName is null ? 0 : Scenes.IndexOf(sceneName);
        if (index < 0 || index >= Scenes.Count)
            throw new ArgumentException(sceneName is null ? "The scene list is empty." : $"Unknown scene '{sceneName}'.");
        SwitchTo(index);
        return Scene!;
    }

    /// <summary>Asks for a scene change after the current frame. An unknown name is reported and ignored.</summary>
    public void LoadScene(string name)
    {
        var index = Scenes.IndexOf(name);
        if (index < 0) Log.Error($"LoadScene: unknown scene '{name}'");
        else _pendingSceneIndex = index;
    }

    public void LoadScene(int index)
    {
        if (index < 0 || index >= Scenes.Count) Log.Error($"LoadScene: no scene at index {index}");
        else _pendingSceneIndex = index;
    }

    public void Quit()
    {
        Log.Info("Application quit requested");
        QuitRequested = true;
    }

    /// <summary>The application gains or loses focus; components hear it at the start of the next frame.</summary>
    public void SetFocus(bool focused) => _pendingFocus = focused;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FixedFrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !QuitRequested; i++) Frame(FixedFrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedFrameTime));

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> unscaled seconds.</summary>
    public void Frame(float deltaSeconds)
    {
        var scene = Scene ?? throw new InvalidOperationException("Start a scene before running frames.");
        State.MakeCurrent();
        Time.BeginFrame(deltaSeconds);

        InputSource.Poll(Input, Time);
        if (_pendingFocus is { } focus)
        {
            _pendingFocus = null;
            if (focus != HasFocus)
            {
                HasFocus = focus;
                scene.SendFocus(focus);
            }
        }

        scene.RunPendingStarts();
        RunPhysics(scene);

        scene.RunPendingStarts();
        scene.RunUpdates();
        scene.Sequences.ResumeAll();
        scene.RunLateUpdates();
        scene.ProcessRemovals();
        Audio.Update(Time);
        Prefs.SaveIfChanged(Log);
        if (Stats is { } stats)
        {
            var presentStart = System.Diagnostics.Stopwatch.GetTimestamp();
            Presenter.Present(this, scene);
            stats.AddPresentTicks(System.Diagnostics.Stopwatch.GetTimestamp() - presentStart);
        }
        else Presenter.Present(this, scene);

        if (_pendingSceneIndex >= 0)
        {
            var next = _pendingSceneIndex;
            _pendingSceneIndex = -1;
            SwitchTo(next);
        }
    }

    private void RunPhysics(Scene scene)
    {
        Time.PhysicsAccumulator += Time.Delta;
        var steps = 0;
        while (Time.PhysicsAccumulator >= Time.PhysicsStep && Time.PhysicsStep > 0f)
        {
            Time.PhysicsAccumulator -= Time.PhysicsStep;
            if (++steps > Time.MaxPhysicsStepsPerFrame)
            {
                // A very long frame: drop the debt rather than spiral.
                Time.PhysicsAccumulator = 0;
                break;
            }
            Time.InPhysicsStep = true;
            try
            {
                scene.RunPhysicsSteps();
                scene.StepModules(Time.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
    }

    /// <summary>When the last scene change began (<see cref="System.Diagnostics.Stopwatch"/> ticks), for timing a switch to its first frame.</summary>
    public long SwitchStartedAt { get; private set; }

    private void SwitchTo(int index)
    {
        SwitchStartedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        State.MakeCurrent();
        Scene?.Teardown();
        Audio.StopAll();
        var def = Scenes.Scenes[index];
        var scene = new Scene(this, def.Name, index);
        Scene = scene;
        Log.Info($"Scene loaded: {def.Name}");
        try { scene.Build(def.Build); }
        catch (Exception e) { Log.Error($"scene '{def.Name}' failed to build: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>Ends the game: focus is lost, the store is written.</summary>
    public void Shutdown()
    {
        State.MakeCurrent();
        if (Scene is not null && HasFocus)
        {
            HasFocus = false;
            Scene.SendFocus(false);
        }
        Prefs.Save(Log);
    }

    public void Dispose()
    {
        State.MakeCurrent();
        Scene?.Teardown();
        Scene = null;
        Audio.Dispose();
    }
}

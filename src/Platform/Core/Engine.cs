using Kestrovar.Platform.Audio;
using Kestrovar.Platform.Diagnostics;
using Kestrovar.Platform.Storage;
using Kestrovar.Platform.Threading;

namespace Kestrovar.Platform;

/// <summary>
/// One running game: scenes, objects, clock, physics, UI, input and services. A frame is one <see cref="Tick"/>:
/// pending scene load, Start of new behaviours, fixed physics steps, UI pointer events, awaited continuations,
/// frame hooks, Update,
/// coroutines, animation, LateUpdate, end-of-frame destruction, then the preference store's end of frame.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<Action> frameHooks = new();
    private readonly List<Action> endFrameHooks = new();
    private readonly List<Action> inputHooks = new();
    private bool paused;
    private int buildDepth;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        current = this;
        Random = new System.Random(Options.Seed);
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        TimeState = new TimeState();
        Scenes = new SceneDirector(this);
        Behaviours = new BehaviourRegistry(this);
        Coroutines = new CoroutineScheduler(this);
        Destroyer = new Destroyer(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        UI = new EventSystem(this);
        LogTarget = Options.Log;
        Prefs = Options.Prefs ?? new MemoryPreferenceStore();
        Scenes.Loaded += _ => Prefs.SaveNow();
        MainThread = new MainThreadContext(LogTarget ?? NullLog.Instance);
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Continuations of awaited tasks wait here and run during the next frame, on the main thread.</summary>
    public MainThreadContext MainThread { get; }

    /// <summary>Seconds of real time the current frame stands for.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>The engine of this thread; set when an engine is created.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    internal static Engine? CurrentOrNull => current;

    public EngineOptions Options { get; }

    public System.Random Random { get; private set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem UI { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>The game's values for this run: instances and flags that would otherwise be statics.</summary>
    public RunState Run { get; } = new();

    public IPreferenceStore Prefs { get; }

    public ILog? LogTarget { get; }

    /// <summary>The one mix of every sound; the host gives it its outputs (the device, a capture file).</summary>
    public AudioMixer Audio { get; } = new();

    public bool QuitRequested { get; set; }

    /// <summary>
    /// While paused a tick reads the input and runs the input hooks, and nothing else: no game time, no real-time
    /// waits, no Update. A press in progress when the pause begins is void, like one carried over a scene load.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (value == paused)
                return;
            if (value)
            {
                Input.DropHeldInput();
                UI.DropPress();
            }
            paused = value;
            Audio.Paused = value;
        }
    }

    /// <summary>
    /// An object the player holds in hand: the renderer draws it over everything else in the world and raised by
    /// <see cref="DrawnInFrontLift"/>. The picture only: its colliders stay where it is.
    /// </summary>
    public Transform? DrawnInFront { get; set; }

    public float DrawnInFrontLift { get; set; }

    /// <summary>Game frames one tick runs, each of the full frame length (2 plays the game at twice the speed).</summary>
    public int FramesPerTick
    {
        get;
        set => field = Math.Max(1, value);
    } = 1;

    public string ActiveSceneName => Scenes.ActiveName;

    public IReadOnlyList<GameObject> Roots => Scenes.Roots;

    public ComponentSet<Camera> Cameras { get; } = new();

    public ComponentSet<MeshRenderer> Renderers { get; } = new();

    public ComponentSet<Light> Lights { get; } = new();

    public ComponentSet<Canvas> Canvases { get; } = new();

    public ComponentSet<TrailRenderer> Trails { get; } = new();

    public ComponentSet<ParticleEmitter> Particles { get; } = new();

    public ComponentSet<AudioSource> AudioSources { get; } = new();

    public ComponentSet<Animator> Animators { get; } = new();

    internal TimeState TimeState { get; }

    internal SceneDirector Scenes { get; }

    internal BehaviourRegistry Behaviours { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal Destroyer Destroyer { get; }

    internal Dictionary<string, Prefab> ResourceTable { get; } = new();

    internal bool IsBuilding => buildDepth > 0;

    /// <summary>Starts the random source again from <paramref name="seed"/>, as a run made with that seed starts.</summary>
    public void Reseed(int seed) => Random = new System.Random(seed);

    public void RegisterScene(string name, Action build) => Scenes.Register(name, build);

    public void RegisterResource(string path, Prefab prefab) => ResourceTable[path] = prefab;

    /// <summary>Runs every frame just before Update (queues, SDK stand-ins).</summary>
    public void AddFrameHook(Action hook) => frameHooks.Add(hook);

    /// <summary>Runs at the start of every game frame once its input is read, also while paused: the keys of the pause and the window.</summary>
    public void AddInputHook(Action hook) => inputHooks.Add(hook);

    /// <summary>Runs at the very end of every frame, just before the preference store hands on its changes.</summary>
    public void AddEndFrameHook(Action hook) => endFrameHooks.Add(hook);

    public void Log(string line) => LogTarget?.Log(line);

    public void LogError(string line) => LogTarget?.LogError(line);

    /// <summary>Advances one frame of <paramref name="dt"/> seconds of game time and <paramref name="realDt"/> of real time.</summary>
    public void Tick(float dt, float realDt)
    {
        current = this;
        // A change of speed within the tick counts from the next one, so the tick's frames share its real time.
        var frames = FramesPerTick;
        for (var i = 0; i < frames; i++)
        {
            Input.BeginFrame(ScreenWidth, ScreenHeight);
            for (var h = 0; h < inputHooks.Count; h++)
                inputHooks[h]();
            if (Paused)
            {
                // The mix goes on in silence for the rest of the tick, so the device and a capture keep time with the clock.
                Audio.Advance(realDt * (frames - i) / frames);
                EndFrame();
                return;
            }
            // Real time keeps to the clock at any speed: at two frames a tick each frame gets half of the tick's.
            RunFrame(dt, realDt / frames);
        }
    }

    private void RunFrame(float dt, float realDt)
    {
        TimeState.BeginFrame(dt, realDt);
        RealDeltaTime = Math.Max(0f, realDt);
        if (Scenes.ApplyPendingLoad())
        {
            Input.DropCarriedInput();
            UI.DropPress();
        }
        Behaviours.RunStarts();
        RunFixedSteps();
        UI.ProcessPointer();
        MainThread.Pump();
        for (var i = 0; i < frameHooks.Count; i++)
            frameHooks[i]();
        Behaviours.RunUpdates();
        Coroutines.RunAll();
        for (var i = 0; i < Animators.Count; i++)
            Animators[i].Evaluate(TimeState.DeltaTime);
        Behaviours.RunLateUpdates();
        AdvanceEffects(TimeState.DeltaTime);
        Audio.Advance(realDt);
        Destroyer.EndOfFrame();
        Behaviours.Compact();
        EndFrame();
    }

    private void EndFrame()
    {
        Input.EndFrame();
        for (var i = 0; i < endFrameHooks.Count; i++)
            endFrameHooks[i]();
        Prefs.EndFrame();
    }

    public void Tick(float dt) => Tick(dt, dt);

    /// <summary>Tells every behaviour that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        current = this;
        var roots = new List<GameObject>(Scenes.Roots);
        var behaviours = new List<MonoBehaviour>();
        foreach (var root in roots)
            root.GetComponentsInChildren(behaviours, includeInactive: false);
        foreach (var b in behaviours)
        {
            if (b.isActiveAndEnabled && b.awoken)
                b.OnApplicationPause(paused);
        }
    }

    private void AdvanceEffects(float dt)
    {
        for (var i = 0; i < Trails.Count; i++)
            Trails[i].Advance(dt);
        for (var i = 0; i < Particles.Count; i++)
            Particles[i].Advance(dt);
    }

    private void RunFixedSteps()
    {
        const int maxStepsPerFrame = 5;
        var steps = 0;
        while (TimeState.FixedAccumulator >= TimeState.FixedDeltaTime - 1e-6f && steps < maxStepsPerFrame)
        {
            TimeState.FixedAccumulator -= TimeState.FixedDeltaTime;
            TimeState.InFixedStep = true;
            try
            {
                Physics.Step(TimeState.FixedDeltaTime);
            }
            finally
            {
                TimeState.InFixedStep = false;
            }
            steps++;
        }
        if (steps == maxStepsPerFrame)
            TimeState.FixedAccumulator = Math.Min(TimeState.FixedAccumulator, TimeState.FixedDeltaTime);
    }

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        buildDepth--;
        if (buildDepth == 0)
            Behaviours.FinishBuild();
    }

    internal void OnComponentAdded(Component component) => component.OnAttached(this);

    internal void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is MonoBehaviour b)
            Behaviours.Destroy(b);
        component.OnDetached(this);
        component.IsDestroyed = true;
    }
}

namespace Kestrovar.Platform;

/// <summary>
/// One running game: scenes, objects, clock, physics, UI, input and services. A frame is one <see cref="Tick"/>:
/// pending scene load, Start of new behaviours, fixed physics steps, UI pointer events, frame hooks, Update,
/// coroutines, animation, LateUpdate, end-of-frame destruction, then the preference store's end of frame.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private readonly List<Action> frameHooks = new();
    private readonly List<Action> endFrameHooks = new();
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
    }

    /// <summary>The engine of this thread; set when an engine is created.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current is not null;

    public EngineOptions Options { get; }

    public System.Random Random { get; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem UI { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>Where sound goes; the host replaces the silent default with the audio device when there is one.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudioBackend();

    public bool QuitRequested { get; set; }

    public Action<string>? SceneLoaded { get; set; }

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

    public void RegisterScene(string name, Action build) => Scenes.Register(name, build);

    public void RegisterResource(string path, Prefab prefab) => ResourceTable[path] = prefab;

    /// <summary>Runs every frame just before Update (queues, SDK stand-ins).</summary>
    public void AddFrameHook(Action hook) => frameHooks.Add(hook);

    /// <summary>Runs at the very end of every frame (the preference store hands its changes to its writer).</summary>
    public void AddEndFrameHook(Action hook) => endFrameHooks.Add(hook);

    public void Log(string line) => Options.LogSink?.Invoke(line);

    /// <summary>Advances one frame of <paramref name="dt"/> seconds of game time and <paramref name="realDt"/> of real time.</summary>
    public void Tick(float dt, float realDt)
    {
        current = this;
        TimeState.BeginFrame(dt, realDt);
        Input.BeginFrame();
        Scenes.ApplyPendingLoad();
        Behaviours.RunStarts();
        RunFixedSteps();
        UI.ProcessPointer();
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
        Input.EndFrame();
        for (var i = 0; i < endFrameHooks.Count; i++)
            endFrameHooks[i]();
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

namespace Driftpop.Engine;

/// <summary>
/// All state of one running game. A runtime belongs to one thread at a time; the engine's static types
/// (<see cref="Time"/>, <see cref="Log"/>, ...) are views onto the thread's <see cref="Current"/> runtime.
/// </summary>
public class Runtime
{
    public const int FramesPerSecond = 60;

    [ThreadStatic]
    private static Runtime? t_current;
    private static int s_stateSlots;

    private readonly SceneDrawer _drawer = new();
    private object?[] _states = [];
    private int _lastId;

    public Runtime(RuntimeOptions options)
    {
        t_current = this;
        Options = options;
        Random = new RandomStream(options.Seed);
        EffectRandom = new RandomStream(~options.Seed);
        Assets = new Assets(options.ContentFolder);
        Saves = new SaveGroup(DataFolder, options.FlushesToDisk);
        if (options.FolderHasNoLock)
        {
            Saves.Troubles.Report(SaveTrouble.NoLock, DataFolder);
        }

        Preferences = new PreferenceStore(SavedFile(Path.Combine(DataFolder, PreferenceStore.FileName)));
        Mixer = new Mixer(this);
    }

    /// <summary>The runtime that was last created, stepped or made current on this thread.</summary>
    public static Runtime Current => t_current ?? throw new InvalidOperationException("No runtime is current on this thread.");

    internal static Runtime? CurrentOrNull => t_current;

    public RuntimeOptions Options { get; }
    public string DataFolder => Options.DataFolder;

    /// <summary>The randomness of play.</summary>
    public RandomStream Random { get; }

    /// <summary>The randomness of looks and sounds, kept apart so that they never change play.</summary>
    public RandomStream EffectRandom { get; }

    /// <summary>The player's files; what a frame saves reaches the disk together at its end.</summary>
    public SaveGroup Saves { get; }

    /// <summary>Saved at the end of every frame that changed them, and at quit.</summary>
    public PreferenceStore Preferences { get; }

    public Assets Assets { get; }
    public Mixer Mixer { get; }
    public Scenes Scenes { get; } = new();
    public Input Input { get; } = new();
    public MainThreadQueue Queue { get; } = new();

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>Set by <see cref="RequestQuit"/>; whoever feeds the frames then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal FrameClock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal Animations Animations { get; } = new();

    public void MakeCurrent() => t_current = this;

    /// <summary>This runtime's one <typeparamref name="T"/>, made on first use. It stands in for static fields.</summary>
    public T State<T>() where T : class, new()
    {
        int slot = StateSlot<T>.Index;
        if (slot >= _states.Length)
        {
            Array.Resize(ref _states, slot + 16);
        }

        if (_states[slot] is T known)
        {
            return known;
        }

        var made = new T();
        _states[slot] = made;
        return made;
    }

    /// <summary>The one way to the player's file at that path, so that its saves never overtake each other.</summary>
    public SafeFile SavedFile(string path) => Saves.File(path);

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    public void Frame(float elapsed)
    {
        MakeCurrent();
        Clock.BeginFrame(elapsed);
        Saves.BeginFrame();
        Preferences.BeginFrame();
        Scenes.FinishLoads();
        Lifecycle.RunFirstFrames();

        Input.BeginFrame();
        if (Input.FocusChanged)
        {
            Scenes.Broadcast(Hook.FocusChanged);
        }

        State<PointerRouter>().Route(Input);

        while (Clock.BeginFixedStep())
        {
            Lifecycle.Run(Hook.FixedStep);
            Physics.Step(Time.FixedDelta);
        }

        Queue.Run();
        Lifecycle.Run(Hook.Update);
        Routines.Run();
        Animations.Advance(Clock.Delta);
        Lifecycle.Run(Hook.LateUpdate);
        Lifecycle.RunPendingDestroys();
        State<LayoutQueue>().Run();
        Mixer.Advance();
        Preferences.EndFrame();
        Saves.EndFrame();
    }

    /// <summary>Replaces the contents of <paramref name="list"/> with what the cameras see now.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        _drawer.Draw(this, list);
    }

    /// <summary>Lets the program free its memory, at a moment when a stall can't be seen.</summary>
    public void CollectGarbage() => Options.CollectGarbage?.Invoke();

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the run cleanly: every active component gets its quit hook, once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        MakeCurrent();
        HasQuit = true;
        Queue.Close();
        Saves.BeginFrame();
        Scenes.Broadcast(Hook.Quit);
        Preferences.Save();
        Saves.EndFrame(retry: true);
        Saves.WaitUntilFlushed();
    }

    internal int NextId() => ++_lastId;

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_stateSlots) - 1;
    }
}

namespace Engine;

/// <summary>
/// The running engine: clock, scenes, lifecycle, routines, delayed calls, physics, input, templates and services.
/// One runtime is current at a time; hosts create it, drive <see cref="RunFrame"/> and dispose it.
/// </summary>
/// <remarks>
/// Frame order: clock, main-thread queue, input, delayed destroys, pending starts, physics steps from the
/// accumulator (per-step callbacks, world step, contact dispatch, fixed-step routines), pending starts, frame
/// steps, frame routines, delayed calls, late steps, one step of an asynchronous scene build, drawing,
/// end-of-frame routines, destruction, scene swap.
/// </remarks>
public sealed class Runtime : IDisposable
{
    /// <summary>Largest number of physics steps one frame may run, so a stalled frame cannot spiral.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Name of the log file in the data folder.</summary>
    public const string LogFileName = "log.txt";

    private static Runtime? current;
    private static int runNumber;
    private readonly MainThreadContext syncContext;
    private readonly DataFolderLock folderLock;
    private LogBuffer? startLines;
    private FileLogSink? logFile;
    private double accumulator;

    /// <summary>
    /// Boots the engine on the data folder of <paramref name="options"/>: takes the folder's lock (throws
    /// <see cref="DataFolderInUseException"/> when another instance holds it, before anything is written), removes
    /// temporary files of interrupted saves, and loads preferences and settings. A folder that cannot be written is
    /// said once in the log and the run plays without saving.
    /// </summary>
    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        current?.Dispose();
        if (Options.WriteLogFile) startLines = new LogBuffer();
        Data = new DataFolder(DataFolder.Resolve(Options.DataFolder)) { BeforeStep = Options.FileFaults };
        try
        {
            folderLock = DataFolderLock.Take(Data);
        }
        catch
        {
            startLines?.Dispose();
            throw;
        }
        current = this;
        Interlocked.Increment(ref runNumber);
        Time = new GameTime();
        Random = new RandomService(Options.Seed);
        Clock = new WallClock();
        if (Options.ClockFollowsFrames) Clock.Follow(Clock.Now);
        PrepareDataFolder();
        Store = new KeyValueStore(Data, Clock);
        Settings = GameSettings.Load(Options.SettingsDefaultsPath, Data, Options.SettingsOverrides);
        MainThread = new MainThreadQueue();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invoker = new Invoker(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Physics = new PhysicsWorld(() => Lifecycle.ComponentListChanges);
        Input = new InputState();
        syncContext = new MainThreadContext(MainThread);
        SynchronizationContext.SetSynchronizationContext(syncContext);
    }

    /// <summary>The runtime of this process.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime is running.");

    public static bool HasCurrent => current != null;

    /// <summary>Counts runs: moves on when a runtime starts and when it is disposed, so <see cref="RunSlot{T}"/> values of an ended run are never read.</summary>
    public static int RunNumber => Volatile.Read(ref runNumber);

    public RuntimeOptions Options { get; }
    public GameTime Time { get; }
    public RandomService Random { get; }
    public WallClock Clock { get; }
    public MainThreadQueue MainThread { get; }
    public DataFolder Data { get; }
    public KeyValueStore Store { get; }
    public GameSettings Settings { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public IRenderBackend? Renderer { get; set; }

    /// <summary>Exceptions game code threw inside frames: logged once per component and type, the component switched off.</summary>
    public FaultReport Faults { get; } = new();

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal Invoker Invoker { get; }

    /// <summary>Raised when a scene's objects have been destroyed by a load, before the next one is built.</summary>
    public event Action<Scene>? Unloaded;

    /// <summary>Raised at the start of every frame, after the clock advanced (hosts feed input here).</summary>
    public event Action? FrameStarted;

    /// <summary>Runs one frame that advances <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        if (SynchronizationContext.Current != syncContext) SynchronizationContext.SetSynchronizationContext(syncContext);
        if (startLines != null) OpenLogFile();
        Time.BeginFrame(realDeltaSeconds);
        Clock.FrameStarted(Time.UnscaledDeltaTime);
        MainThread.Drain();
        Input.BeginFrame();
        SafeEvent.Raise(FrameStarted, nameof(FrameStarted));
        Lifecycle.ProcessDelayedDestroys();
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Routines.TickFrame();
        Invoker.Tick();
        Lifecycle.RunLateUpdates();
        Scenes.TickAsyncLoad();
        Renderer?.Render(this);
        Lifecycle.RunPostRenders();
        Routines.TickEndOfFrame();
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Time.EndFrame();
    }

    internal void SceneUnloaded(Scene scene)
    {
        Store.Save();
        Physics.Reset();
        Unloaded?.Invoke(scene);
    }

    /// <summary>
    /// Starts writing the log to <see cref="LogFileName"/> in the data folder (started afresh), beginning with the
    /// lines logged since the runtime was created. Only with <see cref="RuntimeOptions.WriteLogFile"/>; the first frame
    /// opens it at the latest, so a host that refuses its command line before running leaves the last run's log alone.
    /// </summary>
    public void OpenLogFile()
    {
        if (startLines == null) return;
        var earlier = startLines;
        startLines = null;
        if (Data.CanWrite)
        {
            var path = Data.PathOf(LogFileName);
            logFile = FileLogSink.TryOpen(path, out var error, earlier);
            if (logFile == null) Log.Warning($"The log file {path} cannot be opened ({error}); the log goes to standard error only.");
        }
        earlier.Dispose();
    }

    /// <summary>Saves unsaved preferences, closes the log file, releases the data folder and stops being current.</summary>
    public void Dispose()
    {
        if (current != this) return;
        Store.Save();
        startLines?.Dispose();
        logFile?.Dispose();
        folderLock.Dispose();
        current = null;
        Interlocked.Increment(ref runNumber);
    }

    /// <summary>Says once when the data folder cannot be written; otherwise removes what interrupted saves left.</summary>
    private void PrepareDataFolder()
    {
        if (!Data.CanWrite)
        {
            Log.Warning($"The data folder {Data.Root} cannot be written ({Data.ReadOnlyReason}): playing without saving, the log goes to standard error only.");
            return;
        }
        var removed = Data.RemoveInterruptedWrites();
        if (removed > 0) Log.Info($"Removed {removed} bytes of temporary files that interrupted saves left in {Data.Root}.");
    }

    private void RunPhysicsSteps()
    {
        var step = Time.FixedDeltaTime;
        accumulator += Time.FrameDeltaTime;
        var steps = 0;
        // A small tolerance keeps 1/60 s frames from drifting a step late through rounding.
        while (accumulator >= step - 1e-9 && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
            FixedStep(step);
        }
        if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, step);
    }

    private void FixedStep(float step)
    {
        Time.InFixedStep = true;
        try
        {
            Lifecycle.RunFixedUpdates();
            Physics.FixedStep(step);
            Physics.DispatchContacts();
            Routines.TickFixedStep();
        }
        finally
        {
            Time.InFixedStep = false;
        }
        Time.AdvanceFixed();
        Lifecycle.RunPendingStarts();
    }
}

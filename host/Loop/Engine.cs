using Host.Drawing;
using Host.Rendering;

namespace Host;

/// <summary>
/// One world and its frame loop. The launcher or a test creates it (it becomes Engine.Current and
/// installs its synchronization context on the creating thread, the main thread), drives it with
/// Step, and disposes it. A frame runs, in order: the main-thread queue, pending scene loads and the
/// EarlyUpdate hook (where pending asset operations complete), Start of new components, the fixed
/// steps, Update, routines, LateUpdate, drawing, end-of-frame routines, and destruction.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly List<IDrawSource> _drawSources = [];
    private readonly List<IDrawSource> _overlaySources = [];
    private bool _inFrame;
    private bool _quit;
    private bool _disposed;
    private bool _startupHooksRun;
    private int _displayWidth;
    private int _displayHeight;

    public Engine(IClock clock, EngineSettings? settings = null, IRenderBackend? renderBackend = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (Current is not null)
        {
            throw new InvalidOperationException("An engine is already running in this process; dispose it before creating another.");
        }

        Settings = settings ?? new EngineSettings();
        Clock = clock;
        RenderBackend = renderBackend;
        Time = new EngineTime(clock, Settings);
        Lifecycle = new Lifecycle(this);
        Destruction = new Destruction(this, Lifecycle);
        Routines = new RoutineRunner(Time);
        Scenes = new SceneSet(Settings.FirstSceneName);
        Immediate = new ImmediateDrawState(this);
        CameraRendering = new CameraRendering(this);
        ScreenWidth = Settings.ScreenWidth;
        ScreenHeight = Settings.ScreenHeight;
        MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext = new MainThreadSynchronizationContext(MainThread, MainThreadId);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        Current = this;
    }

    // Runs after the main-thread queue and pending scene loads, before Start and the updates.
    public event Action? EarlyUpdate;

    public static Engine? Current { get; private set; }

    public IClock Clock { get; }

    public EngineSettings Settings { get; }

    public EngineTime Time { get; }

    public SceneSet Scenes { get; }

    public InputState Input { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    public SynchronizationContext SynchronizationContext { get; }

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public DrawList Drawing { get; } = new();

    public RenderQuality Quality { get; } = new();

    public DebugPanel.DebugPanelModel DebugPanel { get; } = new();

    public IRenderBackend? RenderBackend { get; set; }

    // Colour each frame's drawing starts from.
    public Color ClearColor { get; set; } = Color.Black;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    // The surface the screen is shown on (the window), in its own pixels; the screen is scaled to fill
    // it, and overlays draw in its pixels. The screen's size until a backend sets it.
    public int DisplayWidth => _displayWidth > 0 ? _displayWidth : ScreenWidth;

    public int DisplayHeight => _displayHeight > 0 ? _displayHeight : ScreenHeight;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    // Running routines (for tests and diagnostics).
    public int RoutineCount => Routines.Count;

    internal Lifecycle Lifecycle { get; }

    internal Destruction Destruction { get; }

    internal RoutineRunner Routines { get; }

    internal ImmediateDrawState Immediate { get; }

    internal CameraRendering CameraRendering { get; }

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void SetDisplaySize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _displayWidth = width;
        _displayHeight = height;
    }

    // A point in screen pixels as a point in display pixels.
    public Vector2 ScreenToDisplay(Vector2 point) =>
        new(point.X * DisplayWidth / ScreenWidth, point.Y * DisplayHeight / ScreenHeight);

    // The frame described so far: inside a frame what has been drawn up to now, between frames the last frame.
    public FrameDrawing DescribedFrame() =>
        new(Time.FrameCount, ScreenWidth, ScreenHeight, Drawing.ClearColor, Drawing.Commands, Drawing.OverlayStart);

    public void AddDrawSource(IDrawSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _drawSources.Add(source);
    }

    public bool RemoveDrawSource(IDrawSource source) => _drawSources.Remove(source);

    // A source drawn over everything else of the frame, the cameras' callbacks included (debug overlays).
    public void AddOverlaySource(IDrawSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _overlaySources.Add(source);
    }

    public bool RemoveOverlaySource(IDrawSource source) => _overlaySources.Remove(source);

    // Runs one frame.
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_inFrame)
        {
            throw new InvalidOperationException("Step was called from inside a frame.");
        }

        if (!ReferenceEquals(Current, this))
        {
            throw new InvalidOperationException("This engine is not the current one.");
        }

        _inFrame = true;
        try
        {
            RunFrame();
        }
        finally
        {
            _inFrame = false;
        }
    }

    // The application went to the background (true) or came back (false): every woken component hears it.
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Lifecycle.DispatchPause(paused);
    }

    public void RequestQuit() => IsQuitRequested = true;

    // Tells every component the application quits, then destroys every object. Runs once.
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        IsQuitRequested = true;
        Lifecycle.DispatchQuit();
        Scenes.DestroyEverything();
        Lifecycle.Compact();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Quit();
        }
        finally
        {
            _disposed = true;
            if (ReferenceEquals(Current, this))
            {
                Current = null;
            }

            if (ReferenceEquals(SynchronizationContext.Current, SynchronizationContext))
            {
                SynchronizationContext.SetSynchronizationContext(_previousContext);
            }
        }
    }

    internal static Engine RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an Engine first.");

    internal void QueueDestroy(EngineObject obj) => Destruction.QueueDestroy(obj);

    private void RunFrame()
    {
        Time.BeginFrame();
        MainThread.Drain();
        Scenes.CompletePendingLoads();
        if (!_startupHooksRun)
        {
            _startupHooksRun = true;
            StartupHooks.Run(Settings.StartupAssemblies);
        }

        if (EarlyUpdate is { } early)
        {
            try
            {
                early();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        Lifecycle.RunStarts();
        var steps = Time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.RunFrame();
        Lifecycle.RunLateUpdates();
        Draw();
        Routines.RunEndOfFrame();
        Destruction.ProcessPending();
        Lifecycle.Compact();
        Routines.Compact();
        Input.EndFrame();
    }

    private void DrawSources(List<IDrawSource> sources)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            try
            {
                sources[i].Draw(Drawing);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void Draw()
    {
        Drawing.Reset(ClearColor);
        Lifecycle.RunDraws(Drawing);
        DrawSources(_drawSources);
        CameraRendering.Run();
        Drawing.BeginOverlay();
        DrawSources(_overlaySources);
        if (RenderBackend is { } backend)
        {
            try
            {
                backend.Render(DescribedFrame());
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

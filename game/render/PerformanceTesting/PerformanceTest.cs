using Host;
using Host.Assets;
using Host.Rendering;

namespace Game.Render.PerformanceTesting;

/// <summary>
/// A line-drawing benchmark on a camera object that rates the device's drawing speed. After a run starts it waits
/// <see cref="SkipFrameCount"/> rendered frames, then measures <see cref="MaxRunFrameCount"/> frames (at least 3),
/// each drawing test batches of transparent lines until its time sum passes <see cref="MaxDrawDuration"/>. The
/// score leaves out the best and the worst frame. Main thread only.
/// </summary>
public sealed partial class PerformanceTest : ScriptComponent, ICameraRenderedReceiver
{
    public const int MinRunFrameCount = 3;

    public bool AutoStart;
    public int MaxDrawTimes = 100000;
    public float MaxDrawDuration = 8f;
    public int MaxRunFrameCount = 15;
    public int SkipFrameCount = 2;
    public Color LineColor = new(1f, 1f, 1f, 0f);
    public int LineCount = 10;
    public float LineLength = 3f;

    private float _testScore;
    private int _totalDrawTimes;
    private long _totalDrawMilliseconds;
    private Material? _testMaterial;
    private TestStage _stage;
    private int _frameCounter;
    private int _skipFrameCounter;
    private Statistics _minScoreStat;
    private Statistics _maxScoreStat;
    private Action? _onTestEnd;

    /// <summary>The last finished run's score; 0 before any run, unchanged while a new run goes on.</summary>
    public float Score => _testScore;

    public int TotalDrawTimes => _totalDrawTimes;

    public long TotalDrawMilliseconds => _totalDrawMilliseconds;

    internal TestStage Stage => _stage;

    internal Statistics MinScoreStat => _minScoreStat;

    internal Statistics MaxScoreStat => _maxScoreStat;

    internal IDrawStopwatch Stopwatch { get; set; } = new SystemDrawStopwatch();

    /// <summary>Starts a run from the beginning; an earlier callback not yet called is dropped.</summary>
    public void StartTest(Action? onTestEnd)
    {
        _onTestEnd = onTestEnd;
        _stage = TestStage.Start;
        Enabled = true;
    }

    public void OnCameraRendered(Camera camera)
    {
        switch (_stage)
        {
            case TestStage.Start:
                Prepare();
                break;
            case TestStage.WaitRunning:
                if (++_skipFrameCounter >= SkipFrameCount)
                {
                    _stage = TestStage.Running;
                }

                break;
            case TestStage.Running:
                MeasureFrame();
                break;
        }
    }

    protected override void Awake() => _stage = AutoStart ? TestStage.Start : TestStage.End;

    private void Prepare()
    {
        if (MaxRunFrameCount < MinRunFrameCount)
        {
            MaxRunFrameCount = MinRunFrameCount;
        }

        _totalDrawTimes = 0;
        _totalDrawMilliseconds = 0;
        _frameCounter = 0;
        _skipFrameCounter = 0;
        _minScoreStat = new Statistics(float.MaxValue, 0, 0);
        _maxScoreStat = new Statistics(-float.MaxValue, 0, 0);
        if (_testMaterial is null)
        {
            // The built-in shader for coloured lines; it blends by source alpha, culls nothing and writes no depth.
            _testMaterial = new Material("PerformanceTestLines", "Colored Lines", Color.White, ["Lines"]);
            ImmediateDraw.SetPass(_testMaterial, 0);
            TestDraw();
        }

        _stage = TestStage.WaitRunning;
    }

    private void MeasureFrame()
    {
        ImmediateDraw.SetPass(_testMaterial!, 0);
        var stopwatch = Stopwatch;
        stopwatch.Reset();
        int draws = 0;
        long milliseconds = 0;
        for (int k = 1; k <= MaxDrawTimes; k++)
        {
            stopwatch.Start();
            TestDraw();
            stopwatch.Stop();

            // The running total since the frame's first draw is added each time, not the draw's own time.
            milliseconds += stopwatch.ElapsedMilliseconds;
            draws = k;
            if (milliseconds > MaxDrawDuration)
            {
                break;
            }
        }

        var frame = new Statistics((float)draws / milliseconds, draws, milliseconds);
        if (frame.Score < _minScoreStat.Score)
        {
            _minScoreStat = frame;
        }

        if (frame.Score > _maxScoreStat.Score)
        {
            _maxScoreStat = frame;
        }

        _totalDrawTimes += draws;
        _totalDrawMilliseconds += milliseconds;
        _frameCounter++;
        if (_frameCounter >= MaxRunFrameCount)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _testScore = (float)(_totalDrawTimes - _minScoreStat.DrawTimes - _maxScoreStat.DrawTimes)
            / (_totalDrawMilliseconds - _minScoreStat.DrawMilliseconds - _maxScoreStat.DrawMilliseconds);
        _stage = TestStage.End;
        Enabled = false;

        // Taken before the call, so a callback that starts the next run keeps that run's callback.
        var onTestEnd = _onTestEnd;
        _onTestEnd = null;
        onTestEnd?.Invoke();
    }

    private void TestDraw()
    {
        ImmediateDraw.PushMatrix();
        ImmediateDraw.MultiplyMatrix(Transform.LocalToWorldMatrix);
        ImmediateDraw.BeginLines();
        for (int i = 0; i < LineCount; i++)
        {
            float a = 2f * MathF.PI * i / LineCount;
            ImmediateDraw.Color(LineColor);
            ImmediateDraw.Vertex(Vector3.Zero);
            ImmediateDraw.Vertex(new Vector3(MathF.Cos(a) * LineLength, MathF.Sin(a) * LineLength, 0f));
        }

        ImmediateDraw.End();
        ImmediateDraw.PopMatrix();
    }
}

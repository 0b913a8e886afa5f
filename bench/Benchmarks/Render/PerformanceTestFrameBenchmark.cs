/*
 * Times one engine frame for two scenes that each add 10,000 lines to the draw list. Each
 * benchmark has its own setup, bound to it by Target, which starts the engine, builds the scene
 * and warms it up, so the measured body only runs a frame. Both setups create the same camera, so
 * the scenes differ only in the component that draws.
 */
using BenchmarkDotNet.Attributes;
using Game.Render.PerformanceTesting;
using Host;
using Host.Drawing;
using Host.Rendering;

namespace Benchmarks.Render;

// One frame in which the device benchmark makes 1000 timed test draws (10 lines each, through the
// object's matrix and the camera), beside the peer: a component that adds the same 10000 lines,
// worked out beforehand, to the frame's draw list.
[MemoryDiagnoser]
public class PerformanceTestFrameBenchmark : FrameBenchmark
{
    private const int Draws = 1000;
    private const int LinesPerDraw = 10;

    [GlobalSetup(Target = nameof(BenchmarkFrame))]
    public void SetupBenchmark()
    {
        StartEngine();
        var test = Camera().SceneObject.AddComponent<PerformanceTest>();
        test.MaxDrawTimes = Draws;
        // Duration and frame count get the largest value of their types, which leaves the 1000
        // draws as the limit that counts.
        test.MaxDrawDuration = float.MaxValue;
        test.MaxRunFrameCount = int.MaxValue;
        test.StartTest(null);
        WarmUp();
    }

    [GlobalSetup(Target = nameof(PlainLinesFrame))]
    public void SetupPlain()
    {
        StartEngine();
        Camera();
        new SceneObject("lines").AddComponent<Lines>();
        WarmUp();
    }

    [Benchmark]
    public void BenchmarkFrame() => RunFrame();

    [Benchmark(Baseline = true)]
    [Peer]
    public void PlainLinesFrame() => RunFrame();

    private static Camera Camera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return camera;
    }

    private sealed class Lines : ScriptComponent
    {
        private readonly Vector2[] _ends = new Vector2[LinesPerDraw];

        /// <summary>
        /// The end points are worked out once here, so OnDraw spends no time on trigonometry.
        /// </summary>
        protected override void Awake()
        {
            for (int i = 0; i < LinesPerDraw; i++)
            {
                // Ten ends lie 36 degrees apart on a circle of radius 216 around (640, 360): i = 0
                // gives (856, 360) and i = 5 gives (424, 360).
                float a = 2f * MathF.PI * i / LinesPerDraw;
                _ends[i] = new Vector2(640f + (MathF.Cos(a) * 216f), 360f - (MathF.Sin(a) * 216f));
            }
        }

        protected override void OnDraw(DrawList draw)
        {
            var transparent = new Color(1f, 1f, 1f, 0f);
            for (int d = 0; d < Draws; d++)
            {
                for (int i = 0; i < LinesPerDraw; i++)
                {
                    draw.Line(new Vector2(640f, 360f), _ends[i], 1f, transparent);
                }
            }
        }
    }
}

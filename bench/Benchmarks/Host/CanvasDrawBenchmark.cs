/*
 * Measures a frame of the UI canvas against a frame of one component that draws prepared
 * rectangles and texts. Each benchmark has its own setup, which starts the engine, builds its
 * scene and warms up, so a run holds either the canvas or the painter. Both benchmark methods only
 * call RunFrame, and the difference between them lies wholly in the scene.
 */
using BenchmarkDotNet.Attributes;
using Host;
using Host.Assets;
using Host.Drawing;
using Host.UI;

namespace Benchmarks.Host;

// One frame drawing a canvas of 500 sprite images and 100 labels (layout, sorting, draw list),
// beside the peer: one component that draws the same 600 rectangles and texts at positions it
// worked out beforehand.
[MemoryDiagnoser]
public class CanvasDrawBenchmark : FrameBenchmark
{
    /// <summary>
    /// Both counts are split over ten rows, 50 images and 10 labels each. A count that is not a
    /// multiple of ten would lose its remainder in the integer division.
    /// </summary>
    private const int Images = 500;
    private const int Labels = 100;

    [GlobalSetup(Target = nameof(CanvasFrame))]
    public void SetupCanvas()
    {
        StartEngine();
        var canvas = Element("Canvas", null, default, default).AddComponent<Canvas>();
        var sprite = new Sprite("icon", "icon.png", [], 32, 32);
        for (var row = 0; row < 10; row++)
        {
            // Row offsets run from -300 for row 0 to 9 * 60 - 300 = 240 for row 9.
            var panel = Element($"Row{row}", canvas.Transform, new Vector2(0f, (row * 60f) - 300f), new Vector2(1200f, 50f));
            for (var i = 0; i < Images / 10; i++)
            {
                var image = Element($"Icon{i}", panel.Transform, new Vector2((i * 24f) - 600f, 0f), new Vector2(20f, 20f)).AddComponent<Image>();
                image.Sprite = sprite;
            }

            for (var i = 0; i < Labels / 10; i++)
            {
                var label = Element($"Text{i}", panel.Transform, new Vector2((i * 120f) - 600f, 0f), new Vector2(100f, 20f)).AddComponent<Label>();
                label.Text = $"第{i}行";
            }
        }

        // Comes after the scene is complete, so that first-frame work on these elements falls
        // outside the measurement.
        WarmUp();
    }

    [GlobalSetup(Target = nameof(HandDrawnFrame))]
    public void SetupHandDrawn()
    {
        StartEngine();
        new SceneObject("Painter").AddComponent<Painter>();
        WarmUp();
    }

    [Benchmark]
    public void CanvasFrame() => RunFrame();

    [Benchmark(Baseline = true)]
    [Peer]
    public void HandDrawnFrame() => RunFrame();

    /// <summary>
    /// Creates an object with its rectangle already set; the callers add the Image, Label or Canvas
    /// to it afterwards. A null parent is used for the canvas, the top of the tree.
    /// </summary>
    private static SceneObject Element(string name, Transform? parent, Vector2 position, Vector2 size)
    {
        var sceneObject = new SceneObject(name, parent);
        var rect = sceneObject.AddComponent<RectangleTransform>();
        rect.AnchoredPosition = position;
        rect.SizeBeyondAnchors = size;
        return sceneObject;
    }

    private sealed class Painter : ScriptComponent
    {
        /// <summary>
        /// Filled once in Awake, so that OnDraw does no position arithmetic and builds no strings.
        /// </summary>
        private readonly Rect[] _images = new Rect[Images];
        private readonly Rect[] _labelAreas = new Rect[Labels];
        private readonly string[] _texts = new string[Labels];

        protected override void Awake()
        {
            for (var row = 0; row < 10; row++)
            {
                for (var i = 0; i < Images / 10; i++)
                {
                    // Flattens row and column into one index: row 2, column 3 is 2 * 50 + 3 = 103,
                    // at x = 30 + 3 * 24 = 102.
                    _images[(row * (Images / 10)) + i] = new Rect(30f + (i * 24f), 400f - (row * 60f), 20f, 20f);
                }

                for (var i = 0; i < Labels / 10; i++)
                {
                    // The same flattening with ten per row: row 2, column 3 is index 23, at x =
                    // -10 + 3 * 120 = 350.
                    _labelAreas[(row * (Labels / 10)) + i] = new Rect(-10f + (i * 120f), 400f - (row * 60f), 100f, 20f);
                    _texts[(row * (Labels / 10)) + i] = $"第{i}行";
                }
            }
        }

        protected override void OnDraw(DrawList draw)
        {
            foreach (var area in _images)
            {
                draw.FilledRect(area, Color.White);
            }

            // Texts are issued after the whole set of rectangles, not row by row, so interleaving
            // them would change the order of the draw list.
            for (var i = 0; i < Labels; i++)
            {
                draw.TextBox(_texts[i], _labelAreas[i], 14f, Vector2.Zero, Color.Black);
            }
        }
    }
}

using Host.Assets;
using Host.Drawing;
using Host.Rendering;

namespace Host.Tests.Rendering;

[Collection(ProcessStateCollection.Name)]
public sealed class CameraRenderingTests : EngineTestBase
{
    [Fact]
    public void Lines_drawn_after_a_camera_rendered_are_its_projection_of_the_object_space_vertices()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var drawer = camera.SceneObject.AddComponent<LineDrawer>();
        drawer.Target = new SceneObject("target").Transform;
        drawer.Target.Position = new Vector3(1f, 2f, 3f);
        drawer.Target.EulerAngles = new Vector3(0f, 30f, 45f);
        drawer.Target.LocalScale = new Vector3(2f, 2f, 2f);
        new SceneObject("before").AddComponent<RectDrawer>();

        Host.RunFrame();

        var commands = Host.Backend.Commands;
        Assert.Equal([DrawCommandKind.FilledRect, DrawCommandKind.Line], commands.Select(c => c.Kind));
        var expectedFrom = camera.WorldToScreenPoint(drawer.Target.TransformPoint(Vector3.Zero));
        var expectedTo = camera.WorldToScreenPoint(drawer.Target.TransformPoint(new Vector3(1f, 0f, 0f)));
        AssertNear(new Vector2(expectedFrom.X, expectedFrom.Y), commands[1].From);
        AssertNear(new Vector2(expectedTo.X, expectedTo.Y), commands[1].To);
        Assert.Equal(Color.Red, commands[1].Color);
        Assert.Same(camera, drawer.LastCamera);
    }

    [Fact]
    public void Only_enabled_receivers_of_enabled_cameras_are_called()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var drawer = camera.SceneObject.AddComponent<LineDrawer>();
        Host.RunFrame();
        Assert.Equal(1, drawer.Calls);

        drawer.Enabled = false;
        Host.RunFrame();
        drawer.Enabled = true;
        camera.Enabled = false;
        Host.RunFrame();

        Assert.Equal(1, drawer.Calls);
    }

    [Fact]
    public void A_matrix_pushed_and_not_popped_does_not_reach_the_next_frame()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var drawer = camera.SceneObject.AddComponent<LineDrawer>();
        drawer.Target = new SceneObject("target").Transform;
        drawer.Target.Position = new Vector3(3f, 0f, 0f);
        drawer.LeavePushed = true;

        Host.RunFrames(2);

        var expected = camera.WorldToScreenPoint(new Vector3(3f, 0f, 0f));
        AssertNear(new Vector2(expected.X, expected.Y), Host.Backend.Commands[0].From);
    }

    [Fact]
    public void The_finished_image_is_handed_over_at_screen_size_and_the_blit_is_recorded()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var filter = camera.SceneObject.AddComponent<Copier>();

        Host.RunFrame();

        Assert.NotNull(filter.Source);
        Assert.Equal((Engine.ScreenWidth, Engine.ScreenHeight), (filter.Source.Width, filter.Source.Height));
        Assert.Null(filter.Destination);
        var blit = Assert.Single(Host.Backend.Commands);
        Assert.Equal(DrawCommandKind.Blit, blit.Kind);
        Assert.Same(filter.Blit, blit.Resource);
    }

    [Fact]
    public void Overlay_sources_draw_after_the_cameras_and_the_other_sources()
    {
        new SceneObject("camera").AddComponent<Camera>().SceneObject.AddComponent<LineDrawer>();
        Engine.AddOverlaySource(new RectSource());
        Engine.AddDrawSource(new RectSource());

        Host.RunFrame();

        Assert.Equal([DrawCommandKind.FilledRect, DrawCommandKind.Line, DrawCommandKind.FilledRect], Host.Backend.Commands.Select(c => c.Kind));
        Assert.Equal(2, Host.Backend.OverlayStart);
    }

    [Fact]
    public void A_backend_that_draws_as_it_goes_is_handed_the_frame_before_the_cameras_callbacks_and_after_each_batch()
    {
        var backend = new DrawingAsItGoes();
        Engine.RenderBackend = backend;
        new SceneObject("before").AddComponent<RectDrawer>();
        new SceneObject("camera").AddComponent<Camera>().SceneObject.AddComponent<LineDrawer>();
        Engine.AddOverlaySource(new RectSource());

        Host.RunFrame();

        Assert.Equal(["now 1: FilledRect", "now 2: FilledRect Line", "render 3, overlay from 2"], backend.Calls);
    }

    [Fact]
    public void Vertices_outside_a_batch_and_unmatched_pops_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => ImmediateDraw.Vertex(Vector3.Zero));
        Assert.Throws<InvalidOperationException>(ImmediateDraw.PopMatrix);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private sealed class DrawingAsItGoes : IImmediateRenderBackend
    {
        public List<string> Calls { get; } = [];

        public void DrawNow(in FrameDrawing describedSoFar)
        {
            var kinds = new List<string>();
            foreach (var command in describedSoFar.Commands)
            {
                kinds.Add(command.Kind.ToString());
            }

            Calls.Add($"now {describedSoFar.Commands.Length}: {string.Join(' ', kinds)}");
        }

        public void Render(in FrameDrawing frame) => Calls.Add($"render {frame.Commands.Length}, overlay from {frame.OverlayStart}");
    }

    private sealed class RectSource : IDrawSource
    {
        public void Draw(DrawList draw) => draw.FilledRect(new Rect(0, 0, 5, 5), Color.White);
    }

    private sealed class RectDrawer : ScriptComponent
    {
        protected override void OnDraw(DrawList draw) => draw.FilledRect(new Rect(0, 0, 10, 10), Color.Gray);
    }

    private sealed class LineDrawer : ScriptComponent, ICameraRenderedReceiver
    {
        public Transform? Target { get; set; }

        public bool LeavePushed { get; set; }

        public int Calls { get; private set; }

        public Camera? LastCamera { get; private set; }

        public void OnCameraRendered(Camera camera)
        {
            Calls++;
            LastCamera = camera;
            ImmediateDraw.PushMatrix();
            if (Target is not null)
            {
                ImmediateDraw.MultiplyMatrix(Target.LocalToWorldMatrix);
            }

            ImmediateDraw.BeginLines();
            ImmediateDraw.Color(Color.Red);
            ImmediateDraw.Vertex(Vector3.Zero);
            ImmediateDraw.Vertex(new Vector3(1f, 0f, 0f));
            ImmediateDraw.End();
            if (!LeavePushed)
            {
                ImmediateDraw.PopMatrix();
            }
        }
    }

    private sealed class Copier : ScriptComponent, IFinishedImageReceiver
    {
        public ImageBlit Blit { get; } = new() { Material = new Material("gamma", "Gamma", Color.White, ["p0"]) };

        public RenderImage? Source { get; private set; }

        public RenderImage? Destination { get; private set; }

        public void OnFinishedImage(Camera camera, RenderImage source, RenderImage? destination)
        {
            Source = source;
            Destination = destination;
            Blit.Source = source;
            Blit.Destination = destination;
            ImmediateDraw.Blit(Blit);
        }
    }
}

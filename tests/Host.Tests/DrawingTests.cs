/*
 * Follows drawing from both ends: what reaches the backend after a frame, and what a DrawList
 * records for each shape. Label draws as a component through OnDraw, while Overlay is registered
 * with the engine as a draw source. The second test needs no frame; it compares a list filled by
 * hand with commands built directly.
 */
using Host.Drawing;

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class DrawingTests : EngineTestBase
{
    [Fact]
    public void The_backend_receives_what_components_and_draw_sources_drew_this_frame()
    {
        new SceneObject("label").AddComponent<Label>();
        var overlay = new Overlay();
        Engine.AddDrawSource(overlay);
        Engine.ClearColor = Color.Blue;

        Host.RunFrames(2);

        var frame = Host.Backend;
        Assert.Equal(2, frame.FramesRendered);
        Assert.Equal(2, frame.LastFrame);
        Assert.Equal(Color.Blue, frame.ClearColor);
        // Two frames ran but only one frame's commands are present, so the list starts empty each
        // time. The component's rectangle and text come before the draw source's line.
        Assert.Equal([DrawCommandKind.FilledRect, DrawCommandKind.Text, DrawCommandKind.Line], frame.Commands.Select(c => c.Kind));
        var text = frame.FindText(Label.Text);
        Assert.NotNull(text);
        Assert.Same(Label.Text, text.Value.Text);
        Assert.Equal(new Vector2(10, 20), text.Value.From);
        Assert.Equal(18f, text.Value.Size);

        Engine.RemoveDrawSource(overlay);
        Host.RunFrame();
        // Only the label's two commands remain once the source is removed.
        Assert.Equal(2, frame.Commands.Count);
    }

    [Fact]
    public void Each_shape_added_to_a_draw_list_is_the_command_that_describes_it()
    {
        // Plain objects are enough for the sprite and the font, as the list only carries them
        // along. Being two distinct instances, they would expose a mix-up.
        var sprite = new object();
        var font = new object();
        var area = new Rect(1f, 2f, 30f, 40f);
        var source = new Rect(4f, 5f, 6f, 7f);
        var draw = new DrawList();
        draw.FilledRect(area, Color.Red);
        draw.Line(new Vector2(1f, 2f), new Vector2(3f, 4f), 2.5f, Color.Green);
        draw.Text("a", new Vector2(5f, 6f), 12f, Color.Blue, font);
        draw.Image(sprite, source, area, Color.White, 90f);
        draw.TextBox("b", area, 14f, new Vector2(0.5f, 1f), Color.Gray, font);

        DrawCommand[] expected =
        [
            DrawCommand.FilledRect(area, Color.Red),
            DrawCommand.Line(new Vector2(1f, 2f), new Vector2(3f, 4f), 2.5f, Color.Green),
            DrawCommand.TextAt("a", new Vector2(5f, 6f), 12f, Color.Blue, font),
            DrawCommand.Image(sprite, source, area, Color.White, 90f),
            DrawCommand.TextBox("b", area, 14f, new Vector2(0.5f, 1f), Color.Gray, font),
        ];
        // Compares whole commands in the order they were added, so a shape that lost or swapped an
        // argument fails here.
        Assert.Equal(expected, draw.Commands.ToArray());
    }

    private sealed class Label : ScriptComponent
    {
        public const string Text = "hello";

        protected override void OnDraw(DrawList draw)
        {
            draw.FilledRect(new Rect(0, 0, 100, 50), Color.Gray);
            draw.Text(Text, new Vector2(10, 20), 18f, Color.White);
        }
    }

    private sealed class Overlay : IDrawSource
    {
        public void Draw(DrawList draw) => draw.Line(new Vector2(0, 0), new Vector2(5, 5), 2f, Color.Red);
    }
}

/*
 * Shows the demo UI in a headless engine and checks its drawing and dragging, and that a missing
 * or unreadable demo file gives a null result and a log entry, not an exception. The failure tests
 * point the static ContentFolder.Root at a temporary folder and call BuiltinResources.Reset after
 * each switch. Their finally blocks restore the shipped root and reset again, since later tests in
 * the process use the same statics.
 */
using Host;
using Host.Assets;
using Host.Drawing;
using Host.Testing;
using Host.UI;

namespace Launcher.Tests;

[Collection(ProcessStateCollection.Name)]
public class UIDemoTests
{
    [Fact]
    public void The_demo_template_shows_its_sprites_and_chinese_text_and_its_square_follows_a_drag()
    {
        using var host = new HeadlessEngine(LauncherScene.Settings());
        SceneObject demo = UIDemo.Show()!;
        host.RunFrame();

        Assert.Equal(3, host.Backend.Commands.Count(c => c.Kind == DrawCommandKind.Image));
        Assert.Contains(host.Backend.Commands, c => c.Kind == DrawCommandKind.TextBox && c.Text == "拖我");
        // Confirms that the handle is the topmost hit at the start point, so the drag below really
        // begins on it.
        Graphic? square = UISystem.Of(host.Engine).Raycast(UIDemo.HandleStart);
        Assert.Equal("Handle", square?.Name);

        // Press, move and release each get a frame of their own, so the press is seen at the start
        // point before the pointer moves.
        host.Input.MousePosition = UIDemo.HandleStart;
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.RunFrame();
        host.Input.MousePosition = UIDemo.HandleStart + new Vector2(300f, -50f);
        host.RunFrame();
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();

        var handle = (RectangleTransform)demo.Transform.Find("Handle")!;
        // The position is relative to the handle's anchor, so the expected value also depends on
        // where the template places the handle, not just on the mouse offset of (300, -50).
        Assert.Equal(new Vector2(100f, 30f), handle.AnchoredPosition);
    }

    [Fact]
    public void A_content_folder_without_the_demo_template_shows_no_demo_and_says_so()
    {
        string shipped = ContentFolder.Root;
        string empty = Directory.CreateTempSubdirectory("no-demo-").FullName;
        try
        {
            // Declared inside the try block, the engine is disposed before the finally block
            // restores the root and deletes the folder.
            using var host = new HeadlessEngine(LauncherScene.Settings());
            ContentFolder.Root = empty;
            BuiltinResources.Reset();

            Assert.Null(UIDemo.Show());
            // A missing template is logged as a warning, whereas an unreadable file in the next
            // test is an error.
            Assert.True(host.Logs.Contains(LogLevel.Warning, UIDemo.TemplatePath));
        }
        finally
        {
            ContentFolder.Root = shipped;
            BuiltinResources.Reset();
            Directory.Delete(empty, recursive: true);
        }
    }

    [Theory]
    [InlineData("DemoCanvas.json", "{ \"objects\": [")]
    [InlineData("panel.png", "not a png")]
    public void A_demo_file_that_cannot_be_read_shows_no_demo_and_names_the_file(string file, string content)
    {
        string shipped = ContentFolder.Root;
        string copy = Directory.CreateTempSubdirectory("bad-demo-").FullName;
        try
        {
            string demo = Path.Combine(copy, BuiltinResources.FolderName, "Launcher");
            Directory.CreateDirectory(demo);
            // The other demo files are copied intact, so a failure can come only from the one
            // overwritten below. Its name must match a shipped file, or the case would merely add
            // a stray one.
            foreach (string source in Directory.GetFiles(Path.Combine(shipped, BuiltinResources.FolderName, "Launcher")))
            {
                File.Copy(source, Path.Combine(demo, Path.GetFileName(source)));
            }

            File.WriteAllText(Path.Combine(demo, file), content);
            using var host = new HeadlessEngine(LauncherScene.Settings());
            ContentFolder.Root = copy;
            BuiltinResources.Reset();

            Assert.Null(UIDemo.Show());
            Assert.True(host.Logs.Contains(LogLevel.Error, Path.Combine(demo, file)));
            // A failed load must leave no partly built objects in the scene.
            Assert.Empty(Scenes.Active.GetRootObjects());
        }
        finally
        {
            ContentFolder.Root = shipped;
            BuiltinResources.Reset();
            Directory.Delete(copy, recursive: true);
        }
    }
}

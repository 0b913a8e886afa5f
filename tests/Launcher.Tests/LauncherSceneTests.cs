using Host;
using Host.Drawing;
using Host.Testing;

namespace Launcher.Tests;

[Collection(ProcessStateCollection.Name)]
public class LauncherSceneTests
{
    [Fact]
    public void Draws_its_status_line_at_the_top_left_over_its_background_every_frame()
    {
        using var host = new HeadlessEngine(LauncherScene.Settings());
        StatusLine status = LauncherScene.Build(host.Engine);

        host.RunFrames(3);

        Assert.Equal(LauncherScene.Background, host.Backend.ClearColor);
        DrawCommand? text = host.Backend.FindText(LauncherScene.ReadyText);
        Assert.NotNull(text);
        Assert.Equal(StatusLine.Position, text.Value.From);
        Assert.Equal(StatusLine.FontSize, text.Value.Size);

        status.Text = "正在加载";
        host.RunFrame();

        Assert.NotNull(host.Backend.FindText("正在加载"));
        Assert.Single(host.Backend.Commands);
    }
}

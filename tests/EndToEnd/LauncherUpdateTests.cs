using ContentPublisher;

namespace EndToEnd;

/// <summary>The real program updating its content from an asset server on a loopback port, then starting offline on it.</summary>
public sealed class LauncherUpdateTests : IDisposable
{
    private const string Version = "e2e-2";

    private readonly string _folder = Directory.CreateTempSubdirectory("launcher-update-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Updates_from_the_server_names_the_new_content_version_on_its_status_line_and_keeps_it_for_an_offline_start()
    {
        string content = Path.Combine(_folder, "content");
        foreach (string file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content, Path.GetRelativePath(Repository.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Publisher.Publish(content, Path.Combine(_folder, "server"), Version);
        string data = Path.Combine(_folder, "data");
        string[] common = ["--headless", "--frames", "150", "--content", content, "--data", data];

        LauncherProcess.Result updated;
        using (var server = new AssetServer(Path.Combine(_folder, "server")))
        {
            updated = LauncherProcess.Run(display: null, [.. common, "--asset-server", server.Url.AbsoluteUri]);
            Assert.Contains(server.Requests, r => r.Path == "Android/Assets/catalog.json");
        }

        LauncherProcess.Result offline = LauncherProcess.Run(display: null, common);

        Assert.True(updated.ExitCode == 0, $"exit code {updated.ExitCode}\n{updated.Output}\n{updated.Errors}");
        Assert.Contains($"Content version {Version} is in place.", updated.Output, StringComparison.Ordinal);
        Assert.Matches($@"\[Launcher\] Status: Client started · 客户端已启动: 63 tables, \d+ skills, content version {Version}", updated.Output);
        Assert.True(offline.ExitCode == 0, $"exit code {offline.ExitCode}\n{offline.Output}\n{offline.Errors}");
        Assert.Contains($"No asset server is set: the content update is skipped and the game starts on content version {Version}.", offline.Output, StringComparison.Ordinal);
        Assert.Matches($@"Status: Client started · 客户端已启动: 63 tables, \d+ skills, content version {Version}", offline.Output);
    }
}

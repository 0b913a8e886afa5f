/*
 * Publishes content to a local folder, serves it on loopback and runs the launcher against it, to
 * check that an update is stored in the data folder and survives what follows. One test restarts
 * without a server; the other kills the launcher during a download and restarts it. The data
 * folder is the only state carried from run to run, so runs of one test must share it and keep
 * their order.
 */
using System.Diagnostics;
using ContentPublisher;
using Game.App;
using Game.Assets;

namespace EndToEnd;

/// <summary>The real program updating its content from an asset server on a loopback port, then starting offline on it.</summary>
public sealed class LauncherUpdateTests : IDisposable
{
    private const string Version = "e2e-2";

    // A file only the new version has, so the update downloads it; large enough to be written in several pieces.
    private const string ExtraFile = "Assets/Extra/e2e-filler.bytes";
    private const int ExtraSize = 1024 * 1024;

    // Bounds the waits for the program's files; a loaded machine takes seconds, a broken run would take forever.
    private static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("launcher-update-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Updates_from_the_server_names_the_new_content_version_on_its_status_line_and_keeps_it_for_an_offline_start()
    {
        string content = CopyContent("content");
        Publisher.Publish(content, Path.Combine(_folder, "server"), Version);
        string data = Path.Combine(_folder, "data");
        // Both runs share these arguments; only the first adds a server address, so the second can
        // know the version only from the data folder.
        string[] common = ["--headless", "--frames", "150", "--content", content, "--data", data];

        LauncherProcess.Result updated;
        using (var server = new AssetServer(Path.Combine(_folder, "server")))
        {
            updated = LauncherProcess.Run(display: null, [.. common, "--asset-server", server.Url.AbsoluteUri]);
            // The request shows that the content came through the server and not just from the
            // local folder.
            Assert.Contains(server.Requests, r => r.Path == "Android/Assets/catalog.json");
        }

        LauncherProcess.Result offline = LauncherProcess.Run(display: null, common);

        AssertUpdated(updated, Version);
        Assert.True(offline.ExitCode == 0, $"exit code {offline.ExitCode}\n{offline.Output}\n{offline.Errors}");
        Assert.Contains($"No asset server is set: the content update is skipped and the game starts on content version {Version}.", offline.Output, StringComparison.Ordinal);
        Assert.Matches($@"Status: Client started · 客户端已启动: 63 tables, \d+ skills, content version {Version}", offline.Output);
    }

    [Fact]
    public void A_program_killed_half_way_through_a_download_keeps_the_content_in_use_and_its_next_start_resumes_the_file()
    {
        const string Old = "e2e-1";
        string content = CopyContent("content");
        string server = Path.Combine(_folder, "server");
        string data = Path.Combine(_folder, "data");
        // No frame limit here: the run to be killed must not end by itself first. The other runs
        // add their own.
        string[] common = ["--headless", "--content", content, "--data", data, "--update-timeout", "30"];
        Publisher.Publish(content, server, Old);
        using (var first = new AssetServer(server))
        {
            AssertUpdated(LauncherProcess.Run(display: null, [.. common, "--frames", "150", "--asset-server", first.Url.AbsoluteUri]), Old);
        }

        // Exactly one manifest must exist; its folder is also the cache folder opened below, and
        // its bytes are kept to compare after the kill.
        string manifest = Assert.Single(Directory.GetFiles(data, AddressableHelper.UpdateFileInfoName, SearchOption.AllDirectories));
        byte[] oldManifest = File.ReadAllBytes(manifest);

        // The new version adds a file; the server sends half of it and then keeps the connection open, sending nothing.
        string newer = CopyContent("content-2");
        // The pattern repeats every 251 bytes, which does not divide the half-way offset of 524288
        // (remainder 200), so a second half joined at the wrong place would show in the final
        // comparison.
        byte[] extra = [.. Enumerable.Range(0, ExtraSize).Select(i => (byte)(i % 251))];
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(newer, ExtraFile))!);
        File.WriteAllBytes(Path.Combine(newer, ExtraFile), extra);
        Publisher.Publish(newer, server, Version);
        string extraRequest = "Android/" + ExtraFile;
        string part = "";
        LauncherProcess.Result killed;
        using (var stalling = new AssetServer(server))
        {
            // The stall holds the download open after 524288 of 1048576 bytes, so the kill is sure
            // to land before the file is complete.
            stalling.Faults[extraRequest] = (AssetServer.FaultKind.Stall, ExtraSize / 2);
            // The launcher is killed as soon as WaitForPart returns, and the path it found is
            // carried out through the captured variable.
            killed = LauncherProcess.RunUntilKilled(display: null, output => part = WaitForPart(data, output), [.. common, "--asset-server", stalling.Url.AbsoluteUri]);
        }

        long kept = new FileInfo(part).Length;
        // The length depends on how much had reached the file when the kill came, so any amount
        // from one byte to the half sent is accepted.
        Assert.InRange(kept, 1, ExtraSize / 2);
        Assert.DoesNotContain("is in place", killed.Output, StringComparison.Ordinal);
        // An unchanged manifest means the old version stays active: the new one may take over only
        // once its files are complete.
        Assert.Equal(oldManifest, File.ReadAllBytes(manifest));
        Assert.Equal(Old, new ContentCache(Path.GetDirectoryName(manifest)!).LoadActive(AssetUpdateSettings.DefaultMaxManifestBytes)?.Version);

        LauncherProcess.Result resumed;
        using (var healthy = new AssetServer(server))
        {
            resumed = LauncherProcess.Run(display: null, [.. common, "--frames", "150", "--asset-server", healthy.Url.AbsoluteUri]);
            // The restart must ask once, and only for the rest: with 65536 bytes kept, the range
            // is "bytes=65536-".
            Assert.Equal($"bytes={kept}-", Assert.Single(healthy.Requests, r => r.Path == extraRequest).Range);
        }

        AssertUpdated(resumed, Version);
        Assert.Equal(Version, UpdateManifest.Parse(File.ReadAllBytes(manifest)).Version);
        // Comparing the whole file proves that the kept bytes and the resumed ones were joined
        // without a gap or overlap.
        Assert.Equal(extra, File.ReadAllBytes(Assert.Single(Directory.GetFiles(data, Path.GetFileName(ExtraFile), SearchOption.AllDirectories))));
        // A finished download leaves no partial file behind.
        Assert.Empty(Directory.GetFiles(data, "*" + ContentDownloader.PartSuffix, SearchOption.AllDirectories));
    }

    private static void AssertUpdated(LauncherProcess.Result run, string version)
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains($"Content version {version} is in place.", run.Output, StringComparison.Ordinal);
        Assert.Matches($@"\[Launcher\] Status: Client started · 客户端已启动: 63 tables, \d+ skills, content version {version}", run.Output);
    }

    // Waits until the partial file holds some of the bytes sent; fails with the program's output when it does not.
    private static string WaitForPart(string data, LauncherOutput output)
    {
        string name = Path.GetFileName(ExtraFile) + ContentDownloader.PartSuffix;
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WaitLimit)
        {
            // The folder is checked first because listing a missing one throws. The list pattern
            // accepts exactly one match, and an empty file does not count, since the resume needs
            // at least one byte to continue from.
            if (Directory.Exists(data)
                && Directory.GetFiles(data, name, SearchOption.AllDirectories) is [string part]
                && new FileInfo(part).Length > 0)
            {
                return part;
            }

            Thread.Sleep(20);
        }

        // LauncherProcess catches this, kills the launcher and rethrows, so a failed wait leaves
        // no process running.
        throw new TimeoutException($"No part of {ExtraFile} was written within {WaitLimit.TotalSeconds} s. Output so far:\n{output.Text}");
    }

    /// <summary>
    /// Each call needs a new name, as File.Copy throws when the target exists.
    /// </summary>
    private string CopyContent(string name)
    {
        string copy = Path.Combine(_folder, name);
        foreach (string file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(Repository.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}

/*
 * Runs the content update from start to end against a local asset server and checks which content
 * the game reads afterwards. A test publishes a version, may set a fault for one request path,
 * starts a manager, and runs frames until the task of RunAsync has settled. Settled covers success
 * and also failure, after which the task stays open for a retry, so failures are read from
 * Progress. The shipped and the published tip tell which tables are in use. UpdateScene.Restart
 * stands for ending the program between two starts over the same cache folder.
 */
using System.Text;
using Game.App;
using Game.Assets;
using Host;
using Host.Assets;
using ProgressInfo = Game.App.UIPageAssetUpdate.ProgressInfo;

namespace Game.Tests.App;

/// <summary>
/// The tests change state shared by the whole process, such as ContentFolder.Downloaded and
/// GameRoot, and xUnit does not run the classes of one collection in parallel with each other.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AssetUpdateTests : IDisposable
{
    private const string NewTip = "新的提示 · a new tip";
    /// <summary>
    /// Has to equal the tip that the shipped table yields, since reading it is the proof that an
    /// update has not changed the content in use.
    /// </summary>
    private const string ShippedTip = "强大的敌人出现了";

    /// <summary>
    /// The scene's Click is given this colour and no position, so it has to match the one the retry
    /// button is drawn in.
    /// </summary>
    private static readonly Color RetryColor = new(0.3f, 0.45f, 0.8f);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's server or
    /// cache folder. A manager declared with using is disposed before the scene.
    /// </summary>
    private readonly UpdateScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_changed_table_file_is_downloaded_checked_and_decoded_on_the_next_read_of_the_tables()
    {
        _scene.Publish("2", NewTip);
        using AssetUpdateMgr update = _scene.Start();
        // This read also loads the shipped tables before the update, so the same read further down
        // shows that they are decoded again and not kept.
        Assert.Equal(ShippedTip, UpdateScene.CurrentTip());

        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);

        Assert.True(run.IsCompletedSuccessfully, update.Progress.Error);
        Assert.Equal("2", update.ContentVersion);
        Assert.Equal(NewTip, UpdateScene.CurrentTip());
        string[] fetched = [.. _scene.Server.Requests.Select(r => r.Path)];
        Assert.Equal("Android/updatefileinfo.bytes", fetched[0]);
        // The manifest has to come first, as it names what to fetch. The order of the other two is
        // left open, so they are sorted, and the expected list must stand in ordinal order too.
        Assert.Equal(["Android/" + UpdateScene.TipPath, "Android/Assets/catalog.json"], fetched[1..].Order(StringComparer.Ordinal));
        Assert.Equal(update.Cache.ActiveFolder, ContentFolder.Downloaded);
        // A finished download must have lost its part suffix, so a leftover here would mean a file
        // that was never moved into place.
        Assert.Empty(Directory.EnumerateFiles(_scene.CacheFolder, "*" + ContentDownloader.PartSuffix, SearchOption.AllDirectories));
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Info, "Content version 2 is in place."));
        Assert.Null(_scene.Host.Backend.FindText(UIPageAssetUpdate.StepText(AssetUpdateStep.Done)));
    }

    [Fact]
    public void The_next_start_uses_the_kept_set_and_asks_only_for_the_manifest_when_the_server_has_no_newer_one()
    {
        _scene.Publish("2", NewTip);
        _scene.UpdateOnce();
        UpdateScene.Restart();
        // Drops the requests of the first update, so that the check below sees those of the second
        // start alone.
        _scene.Server.Requests.Clear();
        using AssetUpdateMgr next = _scene.Start();
        // Read before RunAsync is called: starting the manager is enough to put the kept set back
        // in use.
        Assert.Equal(NewTip, UpdateScene.CurrentTip());
        Task again = next.RunAsync();
        _scene.RunUntilSettled(next, again);

        Assert.True(again.IsCompletedSuccessfully, next.Progress.Error);
        Assert.Equal(["Android/updatefileinfo.bytes"], _scene.Server.Requests.Select(r => r.Path));
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Info, "Content version 2 is up to date."));
        Assert.Equal(NewTip, UpdateScene.CurrentTip());
    }

    [Fact]
    public void A_kept_set_with_a_file_missing_is_not_used_and_the_shipped_content_is()
    {
        _scene.Publish("2", NewTip);
        // UpdateOnce returns the folder of the kept set. The file is deleted before the restart,
        // so the loss has to be noticed by the next start, without RunAsync.
        File.Delete(Path.Combine(_scene.UpdateOnce(), UpdateScene.TipPath));
        UpdateScene.Restart();
        using AssetUpdateMgr next = _scene.Start();

        Assert.Null(next.ContentVersion);
        Assert.Null(ContentFolder.Downloaded);
        Assert.Equal(ShippedTip, UpdateScene.CurrentTip());
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Warning, $"'{UpdateScene.TipPath}' is missing or has the wrong size"));
    }

    // A server that ignores the range answers the resumed request with the whole file, which then replaces the part.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_cut_half_way_keeps_the_content_in_use_and_the_next_start_resumes_where_it_stopped(bool serverIgnoresRanges)
    {
        _scene.Publish("2", NewTip);
        string tip = "Android/" + UpdateScene.TipPath;
        long size = new FileInfo(_scene.ServerPath(UpdateScene.TipPath)).Length;
        // With Cut, the number is how many bytes are sent before the connection ends. The division
        // rounds down: a file of 1001 bytes stops after 500, and the resumed request then asks for
        // "bytes=500-".
        _scene.Server.Faults[tip] = (AssetServer.FaultKind.Cut, size / 2);
        // The block disposes the first manager before the restart, while the part it downloaded
        // stays in the cache folder.
        using (AssetUpdateMgr cut = _scene.Start())
        {
            Task run = cut.RunAsync();
            _scene.RunUntilSettled(cut, run);

            Assert.Equal(AssetUpdateStep.Download, cut.Progress.Step);
            Assert.Contains(UpdateScene.TipPath, cut.Progress.Error, StringComparison.Ordinal);
            // A failed update must leave no manifest in the cache and no downloaded folder set, so
            // reads still go to the shipped content.
            Assert.False(File.Exists(cut.Cache.ManifestPath));
            Assert.Null(ContentFolder.Downloaded);
            Assert.Equal(ShippedTip, UpdateScene.CurrentTip());
        }

        // The program is stopped here and started again, with the server whole.
        _scene.Server.Faults.Clear();
        _scene.Server.IgnoresRanges = serverIgnoresRanges;
        UpdateScene.Restart();
        using AssetUpdateMgr resumed = _scene.Start();
        Assert.Equal(ShippedTip, UpdateScene.CurrentTip());
        Task again = resumed.RunAsync();
        _scene.RunUntilSettled(resumed, again);

        Assert.True(again.IsCompletedSuccessfully, resumed.Progress.Error);
        // Takes the last request for the file, because the list still holds the one that was cut
        // in the first run.
        Assert.Equal($"bytes={size / 2}-", _scene.Server.Requests.Last(r => r.Path == tip).Range);
        // Compares every byte, which would catch a whole file appended to the part when the server
        // ignores the range.
        Assert.Equal(File.ReadAllBytes(_scene.ServerPath(UpdateScene.TipPath)), File.ReadAllBytes(Path.Combine(resumed.Cache.ActiveFolder!, UpdateScene.TipPath)));
        Assert.Equal("2", resumed.ContentVersion);
        Assert.Equal(NewTip, UpdateScene.CurrentTip());
    }

    [Fact]
    public void A_file_that_fails_its_check_is_deleted_and_the_update_fails_naming_it()
    {
        _scene.Publish("2", NewTip);
        _scene.Server.Faults["Android/" + UpdateScene.TipPath] = (AssetServer.FaultKind.Corrupt, 0);
        using AssetUpdateMgr update = _scene.Start();

        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);

        Assert.Equal(AssetUpdateStep.Download, update.Progress.Step);
        Assert.Contains($"'{UpdateScene.TipPath}' failed its check and was deleted: its SHA-256 is", update.Progress.Error, StringComparison.Ordinal);
        string[] left = [.. Directory.EnumerateFiles(_scene.CacheFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName)!];
        Assert.DoesNotContain("gameplay_tip.bytes", left);
        // The part has to go as well, or the next start would resume from damaged bytes.
        Assert.DoesNotContain("gameplay_tip.bytes" + ContentDownloader.PartSuffix, left);
        Assert.False(File.Exists(update.Cache.ManifestPath));
        Assert.Equal(ShippedTip, UpdateScene.CurrentTip());
    }

    [Theory]
    [InlineData("../evil.txt", "steps out")]
    [InlineData("Assets/../../evil.txt", "steps out")]
    [InlineData("/tmp/evil.txt", "rooted")]
    [InlineData("Assets/a\0b.txt", "NUL")]
    [InlineData("Assets\\..\\evil.txt", "backslash")]
    public void A_manifest_path_that_leaves_the_cache_folder_is_refused_before_anything_is_written(string path, string problem)
    {
        _scene.Publish("2");
        _scene.ReplacePublished(UpdateManifest.CatalogPath, File.ReadAllBytes(_scene.ServerPath(UpdateManifest.CatalogPath)));
        string manifest = File.ReadAllText(_scene.ServerPath(AddressableHelper.UpdateFileInfoName));
        // Serializing escapes the NUL and the backslashes, so the manifest stays valid JSON and
        // the path itself is what gets refused.
        string evil = System.Text.Json.JsonSerializer.Serialize(path);
        // Relies on the exact spacing of the written manifest: if the text is not found, Replace
        // changes nothing and the test fails because no path is refused.
        manifest = manifest.Replace("\"files\": [", $"\"files\": [ {{ \"path\": {evil}, \"size\": 4, \"sha256\": \"{new string('0', 64)}\" }},", StringComparison.Ordinal);
        File.WriteAllText(_scene.ServerPath(AddressableHelper.UpdateFileInfoName), manifest);
        using AssetUpdateMgr update = _scene.Start();

        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);

        Assert.Equal(AssetUpdateStep.Check, update.Progress.Step);
        Assert.Contains("is refused", update.Progress.Error, StringComparison.Ordinal);
        Assert.Contains(problem, update.Progress.Error, StringComparison.Ordinal);
        // A cache folder that was never made and one that is empty both pass.
        Assert.False(Directory.Exists(_scene.CacheFolder) && Directory.EnumerateFileSystemEntries(_scene.CacheFolder).Any());
        // The one request is for the manifest, so the refusal comes before any listed file is
        // asked for.
        Assert.Single(_scene.Server.Requests);
    }

    [Fact]
    public void A_downloaded_catalog_that_names_a_file_outside_its_folder_is_refused_and_the_content_in_use_stays()
    {
        _scene.Publish("2", NewTip);
        string catalog = File.ReadAllText(_scene.ServerPath(UpdateManifest.CatalogPath));
        catalog = catalog.Replace("\"entries\": [", "\"entries\": [ { \"address\": \"Evil\", \"file\": \"../../../../../etc/hostname\" },", StringComparison.Ordinal);
        // The manifest has to list the size and hash of the altered catalog. Otherwise the file
        // would fail its check in the Download step and never reach Initialize, where its entries
        // are judged.
        _scene.ReplacePublished(UpdateManifest.CatalogPath, Encoding.UTF8.GetBytes(catalog));
        using AssetUpdateMgr update = _scene.Start();

        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);

        Assert.Equal(AssetUpdateStep.Initialize, update.Progress.Step);
        Assert.Contains("\"../../../../../etc/hostname\" leaves the downloaded content's folder", update.Progress.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(update.Cache.ManifestPath));
        Assert.Null(ContentFolder.Downloaded);
        Assert.Equal(ShippedTip, UpdateScene.CurrentTip());
    }

    /// <summary>
    /// Pairs a key for the switch in the test below with text the error must contain. The texts
    /// stop where the port or address would vary, while "0.3 s" and "100 bytes" must agree with the
    /// settings made there.
    /// </summary>
    public static TheoryData<string, string> CheckFailures => new()
    {
        { "down", "the asset server cannot be reached at http://127.0.0.1:" },
        { "404", "the server answered 404 (Not Found) for " },
        { "timeout", "the server did not answer within 0.3 s for " },
        { "damaged", "the manifest is damaged: it is not valid JSON" },
        { "no catalog", "the manifest is damaged: it lists no \"Assets/catalog.json\"" },
        { "oversized", "the manifest is larger than the limit of 100 bytes" },
    };

    [Theory]
    [MemberData(nameof(CheckFailures))]
    public void A_failed_check_shows_its_step_and_cause_on_the_page_and_in_the_log(string fault, string cause)
    {
        _scene.Publish("2");
        string manifest = "Android/" + AddressableHelper.UpdateFileInfoName;
        // The short timeout applies to all the cases and keeps the one with a held request quick.
        var settings = new AssetUpdateSettings { Timeout = TimeSpan.FromSeconds(0.3) };
        switch (fault)
        {
            case "down":
                settings = settings with { ServerBaseUrl = AssetServer.UnusedUrl() };
                break;
            case "404":
                _scene.Server.Faults[manifest] = (AssetServer.FaultKind.Missing, 0);
                break;
            case "timeout":
                _scene.Server.Faults[manifest] = (AssetServer.FaultKind.Hold, 0);
                break;
            case "damaged":
                File.WriteAllText(_scene.ServerPath(AddressableHelper.UpdateFileInfoName), "{ \"version\": \"2\", \"files\": [");
                break;
            case "no catalog":
                File.WriteAllText(_scene.ServerPath(AddressableHelper.UpdateFileInfoName), "{ \"version\": \"2\", \"files\": [] }");
                break;
            // Serves "oversized", and would also take any new key that is given no case of its
            // own.
            default:
                settings = settings with { MaxManifestBytes = 100 };
                break;
        }

        using AssetUpdateMgr update = _scene.Start(settings);
        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);
        _scene.Host.RunFrame();

        // A failure does not end the task, which waits for the retry button.
        Assert.False(run.IsCompleted);
        Assert.Equal(AssetUpdateStep.Check, update.Progress.Step);
        Assert.Contains(cause, update.Progress.Error, StringComparison.Ordinal);
        Assert.True(_scene.Host.Logs.Contains(LogLevel.Error, "The content update failed while checking for new content: " + cause));
        UIPageAssetUpdate page = Assert.Single(GameRoot.UI!.GetAllLoadedPages().OfType<UIPageAssetUpdate>());
        Assert.Equal(UIPageAssetUpdate.StepText(AssetUpdateStep.Check), page.StepLabel);
        Assert.StartsWith(UIPageAssetUpdate.FailedText + "\n", page.ErrorLabel, StringComparison.Ordinal);
        // Looks for one word of the cause, the second last piece when split at spaces. "of 100
        // bytes" gives "100", while the 404 text ends in a space, so its last piece is empty and
        // "for" is used.
        Assert.Contains(cause.Split(' ')[^2], page.ErrorLabel, StringComparison.Ordinal);
        Assert.True(page.RetryShown);
        Assert.False(ContentFolder.Downloaded is not null || File.Exists(update.Cache.ManifestPath));
    }

    [Fact]
    public void The_retry_button_runs_the_check_again_and_the_update_then_goes_through()
    {
        _scene.Publish("2", NewTip);
        string manifest = "Android/" + AddressableHelper.UpdateFileInfoName;
        _scene.Server.Faults[manifest] = (AssetServer.FaultKind.Missing, 0);
        using AssetUpdateMgr update = _scene.Start();
        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);
        Assert.True(update.Progress.Failed);

        // The fault has to be gone before the click, or the second check would fail like the
        // first.
        _scene.Server.Faults.Clear();
        _scene.Click(RetryColor);
        // Waits on the same task as before, since a retry carries on the run and does not start
        // another.
        _scene.RunUntilSettled(update, run);

        Assert.True(run.IsCompletedSuccessfully, update.Progress.Error);
        Assert.Equal(2, _scene.Server.Requests.Count(r => r.Path == manifest));
        Assert.Equal(NewTip, UpdateScene.CurrentTip());
    }

    [Fact]
    public void Reports_each_step_to_the_page_in_order_with_the_bytes_downloaded_of_the_total()
    {
        _scene.Publish("2", NewTip);
        var seen = new List<(ProgressInfo Info, string SizeLabel, float Bar)>();

        // Subscribed before the page opens, so each entry is taken before the page has handled that message.
        using AssetUpdateMgr update = _scene.Start();
        Action<ProgressInfo> record = info =>
        {
            UIPageAssetUpdate? page = GameRoot.UI!.GetAllLoadedPages().OfType<UIPageAssetUpdate>().SingleOrDefault();
            // Before the page is open or after it has closed, "(closed)" and -1 stand in for the
            // label and the bar.
            seen.Add((info, page?.SizeLabel ?? "(closed)", page?.BarFill ?? -1));
        };
        GameRoot.Message!.Subscribe(UIPageAssetUpdate.MessageName, record);

        Task run = update.RunAsync();
        _scene.RunUntilSettled(update, run);
        // Passes the delegate that was subscribed, which is why it is held in a variable.
        GameRoot.Message.Unsubscribe(UIPageAssetUpdate.MessageName, record);

        // The catalog and the tip table are the two files that differ from the shipped content, so
        // they make up the whole download.
        long total = new FileInfo(_scene.ServerPath(UpdateManifest.CatalogPath)).Length + new FileInfo(_scene.ServerPath(UpdateScene.TipPath)).Length;
        Assert.Equal(new ProgressInfo(AssetUpdateStep.Check, 0, 0), seen[0].Info);
        ProgressInfo[] downloads = [.. seen.Select(s => s.Info).Where(i => i.Step == AssetUpdateStep.Download)];
        Assert.NotEmpty(downloads);
        Assert.All(downloads, d => Assert.Equal(total, d.TotalBytes));
        // Equal to its own sorted copy, so the count never falls from one report to the next,
        // though it may repeat.
        Assert.Equal(downloads.OrderBy(d => d.DownloadedBytes), downloads);
        Assert.Equal(total, downloads[^1].DownloadedBytes);
        // Distinct keeps the first report of each step in order, so the many download reports
        // count once.
        Assert.Equal(
            [AssetUpdateStep.Check, AssetUpdateStep.Download, AssetUpdateStep.Initialize, AssetUpdateStep.Done],
            seen.Select(s => s.Info.Step).Distinct());
        Assert.Equal(new ProgressInfo(AssetUpdateStep.Initialize, total, total, null, "2"), seen[^2].Info);
        Assert.Equal(AssetUpdateStep.Done, seen[^1].Info.Step);
        Assert.All(seen, s => Assert.Null(s.Info.Error));

        // Each entry holds the page as it was when the message came, so the next step's entry shows the last download.
        (_, string label, float bar) = seen.First(s => s.Info.Step == AssetUpdateStep.Initialize);
        Assert.Equal(UIPageAssetUpdate.SizeText(total, total), label);
        Assert.Equal(1f, bar);
    }

    /// <summary>
    /// A megabyte is 1048576 bytes here: 3670016 / 1048576 gives 3.5 and 10485760 / 1048576 gives
    /// 10.0.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, "0.0 MB / 0.0 MB")]
    [InlineData(524288L, 1048576L, "0.5 MB / 1.0 MB")]
    [InlineData(3670016L, 10485760L, "3.5 MB / 10.0 MB")]
    public void The_size_label_gives_megabytes_with_one_decimal(long done, long total, string expected) =>
        Assert.Equal(expected, UIPageAssetUpdate.SizeText(done, total));

    [Fact]
    public void Cancelling_stops_the_routine_of_the_step_under_way_by_its_handle()
    {
        _scene.Publish("2");
        // A held request keeps the check step under way, so there is a running routine to cancel.
        _scene.Server.Faults["Android/" + AddressableHelper.UpdateFileInfoName] = (AssetServer.FaultKind.Hold, 0);
        using AssetUpdateMgr update = _scene.Start();
        Task run = update.RunAsync();
        _scene.RunUntil(() => !_scene.Server.Requests.IsEmpty);
        // The handle is taken before cancelling, because CurrentRoutine is none afterwards and
        // could not show that this routine stopped.
        RoutineHandle check = update.CurrentRoutine;
        Assert.True(check.IsRunning);

        update.Cancel();
        _scene.Host.RunFrames(3);

        Assert.False(check.IsRunning);
        Assert.True(update.CurrentRoutine.IsNone);
        Assert.True(run.IsCanceled);
        Assert.Empty(GameRoot.UI!.GetAllLoadedPages().OfType<UIPageAssetUpdate>());
        // Cancelling is not a failure: the task ends as cancelled, the page closes and no error is
        // reported.
        Assert.False(update.Progress.Failed);
    }
}

using System.Collections;
using System.Globalization;
using Game.Assets;
using Game.Foundation;
using Game.UI;
using Host;
using Host.Assets;
using ProgressInfo = Game.App.UIPageAssetUpdate.ProgressInfo;

namespace Game.App;

/// <summary>
/// The content update. Its check, download and initialisation steps are resumable routines on the global routine
/// host; the network and disk work of a step runs off the main thread while its routine waits for it frame by
/// frame and reports progress to the update page with immediate "UIPageAssetUpdate" messages. The content in use
/// stays usable until a complete, verified set is in place. A failed step shows its error on the page and waits
/// for a retry. Main thread only.
/// </summary>
public sealed class AssetUpdateMgr : IDisposable
{
    /// <summary>The page group the update page opens in, above every other.</summary>
    public const string PageGroupName = "AssetUpdate";

    public const int PageGroupDepth = 100;

    private readonly AssetUpdateSettings _settings;
    private readonly CancellationTokenSource _cancel = new();
    private TaskCompletionSource? _done;
    private ContentDownloader? _downloader;
    private RoutineHandle _routine;
    private UIPageAssetUpdate? _page;
    private bool _disposed;

    public AssetUpdateMgr(AssetUpdateSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        Cache = new ContentCache(settings.CacheFolder ?? AddressableHelper.PersistentDataPath4Res);
    }

    public ContentCache Cache { get; }

    /// <summary>The version of the downloaded content in use; none while the shipped content is in use.</summary>
    public string? ContentVersion => Cache.Active?.Version;

    /// <summary>The routine of the step under way; the none handle between steps, after a failure and when done.</summary>
    public RoutineHandle CurrentRoutine => _routine;

    /// <summary>The last progress reported.</summary>
    public ProgressInfo Progress { get; private set; }

    /// <summary>
    /// Makes the downloaded set kept from an earlier update the content the asset system reads, when it is whole;
    /// call it before the resource manager initialises.
    /// </summary>
    public void UseKeptContent()
    {
        Cache.LoadActive(_settings.MaxManifestBytes);
        if (Cache.ActiveFolder is { } folder)
        {
            try
            {
                AssetCatalog.LoadDownloaded(folder);
            }
            catch (AssetLoadException e)
            {
                Logger.Warning($"The downloaded content's catalog is not usable ({e.Message}); the shipped content is used.");
                Cache.Forget();
            }
        }

        ContentFolder.Downloaded = Cache.ActiveFolder;
    }

    /// <summary>
    /// Runs the update once the resource manager is initialised. The task completes when the content is up to date
    /// (or at once, with one info line, when no server is set); it is cancelled by <see cref="Cancel"/>. A failed step
    /// leaves it running until a retry succeeds.
    /// </summary>
    public Task RunAsync()
    {
        if (_done is not null)
        {
            return _done.Task;
        }

        _done = new TaskCompletionSource();
        if (_settings.ServerBaseUrl is null)
        {
            Logger.Info($"No asset server is set: the content update is skipped and the game starts on {Describe(ContentVersion)}.");
            _done.SetResult();
            return _done.Task;
        }

        OpenPage();
        StartCheck();
        return _done.Task;
    }

    /// <summary>Runs the check again after a step failed; does nothing while a step runs or once the update is over.</summary>
    public void Retry()
    {
        if (_done is { Task.IsCompleted: false } && !_routine.IsRunning && Progress.Failed)
        {
            Logger.Info("The content update is tried again.");
            StartCheck();
        }
    }

    /// <summary>Stops the step under way (its routine by handle, its transfer by cancellation) and cancels the update.</summary>
    public void Cancel()
    {
        if (_disposed)
        {
            return;
        }

        GlobalObject.Instance.StopRoutine(_routine);
        _routine = RoutineHandle.None;
        _cancel.Cancel();
        ClosePage();
        if (_done?.TrySetCanceled() == true)
        {
            Logger.Info("The content update was cancelled.");
        }
    }

    /// <summary>Cancels what still runs and lets go of the connection.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        Cancel();
        _disposed = true;
        _downloader?.Dispose();
        _cancel.Dispose();
    }

    private static string StepName(AssetUpdateStep step) => step switch
    {
        AssetUpdateStep.Check => "checking for new content",
        AssetUpdateStep.Download => "downloading",
        _ => "installing the new content",
    };

    private static string Describe(string? version) => version is null ? "the shipped content" : "content version " + version;

    private void StartCheck()
    {
        _downloader?.Dispose();
        _downloader = new ContentDownloader(_settings);
        Start(CheckRoutine(_downloader));
    }

    // A routine's first steps run at once: one that already ended has moved the update on, and its handle is stale.
    private void Start(IEnumerator routine)
    {
        RoutineHandle handle = GlobalObject.Instance.StartRoutine(routine);
        if (handle.IsNone)
        {
            throw new InvalidOperationException("The content update needs the global routine host, and no engine runs.");
        }

        if (handle.IsRunning)
        {
            _routine = handle;
        }
    }

    private IEnumerator CheckRoutine(ContentDownloader downloader)
    {
        Report(new ProgressInfo(AssetUpdateStep.Check, 0, 0));
        CancellationToken cancel = _cancel.Token;
        Task<byte[]> fetch = Task.Run(() => downloader.FetchManifestAsync(cancel), cancel);
        while (!fetch.IsCompleted)
        {
            yield return null;
        }

        if (Failed(fetch, AssetUpdateStep.Check))
        {
            yield break;
        }

        UpdatePlan plan;
        try
        {
            UpdateManifest manifest = UpdateManifest.Parse(fetch.Result);
            if (Cache.Active?.Sha256 == manifest.Sha256)
            {
                Logger.Info($"Content version {manifest.Version} is up to date.");
                Finish(manifest.Version);
                yield break;
            }

            plan = new UpdatePlan(manifest, fetch.Result, Cache.SetFolder(manifest));
        }
        catch (InvalidDataException e)
        {
            Fail(AssetUpdateStep.Check, e);
            yield break;
        }

        Task planning = Task.Run(() => plan.Sort(Cache.ActiveFolder, ContentFolder.Root), cancel);
        while (!planning.IsCompleted)
        {
            yield return null;
        }

        if (!Failed(planning, AssetUpdateStep.Check))
        {
            Logger.Info(string.Create(CultureInfo.InvariantCulture,
                $"Content version {plan.Manifest.Version}: {plan.Downloads.Count} of {plan.Manifest.Files.Count} files to download ({AddressableHelper.GetSize(plan.DownloadBytes):0.0} MB)."));
            Start(DownloadRoutine(downloader, plan));
        }
    }

    private IEnumerator DownloadRoutine(ContentDownloader downloader, UpdatePlan plan)
    {
        CancellationToken cancel = _cancel.Token;
        Task transfer = Task.Run(() => plan.FetchAsync(downloader, cancel), cancel);
        long shown = -1;
        while (true)
        {
            long done = Math.Min(downloader.DownloadedBytes, plan.DownloadBytes);
            if (done != shown)
            {
                shown = done;
                Report(new ProgressInfo(AssetUpdateStep.Download, done, plan.DownloadBytes, null, plan.Manifest.Version));
            }

            if (transfer.IsCompleted)
            {
                break;
            }

            yield return null;
        }

        if (!Failed(transfer, AssetUpdateStep.Download))
        {
            Start(InitializeRoutine(plan));
        }
    }

    private IEnumerator InitializeRoutine(UpdatePlan plan)
    {
        Report(new ProgressInfo(AssetUpdateStep.Initialize, plan.DownloadBytes, plan.DownloadBytes, null, plan.Manifest.Version));
        yield return null;

        // The asset system reads the new catalog first (it refuses one that names files outside its folder); only
        // then is the set made the one in use. Whatever fails leaves the content in use as it was.
        string? previous = ContentFolder.Downloaded;
        bool catalogsRead = false;
        try
        {
            ContentFolder.Downloaded = plan.Folder;
            AssetSystem.UpdateCatalogs();
            catalogsRead = true;
            Cache.Activate(plan.Manifest, plan.ManifestBytes);
        }
        catch (Exception e)
        {
            ContentFolder.Downloaded = previous;
            if (catalogsRead)
            {
                AssetSystem.UpdateCatalogs();
            }

            Fail(AssetUpdateStep.Initialize, e);
            yield break;
        }

        Logger.Info($"Content version {plan.Manifest.Version} is in place.");
        Finish(plan.Manifest.Version);
    }

    // Just before the game is entered: the next read of the tables decodes the files of the content now in use.
    private void Finish(string version)
    {
        _routine = RoutineHandle.None;
        GameRoot.Tables = null;
        Report(new ProgressInfo(AssetUpdateStep.Done, Progress.TotalBytes, Progress.TotalBytes, null, version));
        ClosePage();
        _done?.TrySetResult();
    }

    private bool Failed(Task work, AssetUpdateStep step)
    {
        if (work.IsCompletedSuccessfully)
        {
            return false;
        }

        if (work.IsCanceled || _cancel.IsCancellationRequested)
        {
            _routine = RoutineHandle.None;
            return true;
        }

        Fail(step, work.Exception!.GetBaseException());
        return true;
    }

    private void Fail(AssetUpdateStep step, Exception cause)
    {
        _routine = RoutineHandle.None;
        Logger.Error($"The content update failed while {StepName(step)}: {cause.Message}");
        Report(Progress with { Step = step, Error = cause.Message });
    }

    private void Report(ProgressInfo info)
    {
        Progress = info;
        GameRoot.Message?.FireNow(UIPageAssetUpdate.MessageName, info);
    }

    private void OpenPage()
    {
        if (GameRoot.UI is not { } ui)
        {
            return;
        }

        try
        {
            if (!ui.HasPageGroup(PageGroupName))
            {
                ui.AddUIGroup(PageGroupName, PageGroupDepth);
            }

            _page = ui.OpenPage(UIPageAssetUpdate.AssetName, PageGroupName, userData: new UIData(nameof(UIPageAssetUpdate), this)) as UIPageAssetUpdate;
        }
        catch (Velmora.VelmoraException e)
        {
            Logger.Error(Logger.Channel.UI, $"The update page could not be opened: {e.Message}");
        }
    }

    private void ClosePage()
    {
        if (EngineObject.IsAlive(_page) && GameRoot.UI is { } ui && ui.IsValidPage(_page))
        {
            ui.ClosePage(_page);
        }

        _page = null;
    }
}

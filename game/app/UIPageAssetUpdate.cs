using System.Globalization;
using Game.Assets;
using Game.Foundation;
using Game.UI;
using Host;
using Host.UI;

namespace Game.App;

/// <summary>
/// The content update's page: the step, a progress bar, the megabytes downloaded of the total, and, when a step
/// fails, the error and a retry button. It follows the immediate "UIPageAssetUpdate" messages while it is open.
/// </summary>
public sealed class UIPageAssetUpdate : UIPage, IPointerClickReceiver
{
    public const string MessageName = "UIPageAssetUpdate";

    public const string AssetName = "UI/Update/UIPageAssetUpdate.json";

    public const string FailedText = "更新失败 · Update failed";

    public const string RetryText = "重试 · Retry";

    /// <summary>Characters on one line of the error.</summary>
    public const int ErrorWrapWidth = 72;

    private readonly Action<ProgressInfo> _onProgress;

    private Label? _step;
    private Image? _bar;
    private Label? _size;
    private Label? _error;
    private SceneObject? _retry;
    private bool _subscribed;

    public UIPageAssetUpdate() => _onProgress = OnProgress;

    /// <summary>Where the update stands: its step, bytes downloaded of those to download, and the cause when the step failed.</summary>
    public readonly record struct ProgressInfo(AssetUpdateStep Step, long DownloadedBytes, long TotalBytes, string? Error = null, string? Version = null)
    {
        public bool Failed => Error is not null;

        /// <summary>From 0 to 1: the share of the bytes downloaded; full once the download is over.</summary>
        public float Progress => Step >= AssetUpdateStep.Initialize ? 1f : TotalBytes > 0 ? Math.Clamp((float)DownloadedBytes / TotalBytes, 0f, 1f) : 0f;
    }

    /// <summary>What the step label says for a step.</summary>
    public static string StepText(AssetUpdateStep step) => step switch
    {
        AssetUpdateStep.Check => "正在检查更新 · Checking for new content",
        AssetUpdateStep.Download => "正在下载 · Downloading new content",
        AssetUpdateStep.Initialize => "正在安装 · Installing the new content",
        _ => "更新完成 · Content is up to date",
    };

    /// <summary>The size label: megabytes downloaded of the total, with one decimal.</summary>
    public static string SizeText(long downloadedBytes, long totalBytes) => string.Create(
        CultureInfo.InvariantCulture,
        $"{AddressableHelper.GetSize(downloadedBytes):0.0} MB / {AddressableHelper.GetSize(totalBytes):0.0} MB");

    /// <summary>The last progress the page showed.</summary>
    public ProgressInfo Shown { get; private set; }

    public string StepLabel => _step?.Text ?? string.Empty;

    public string SizeLabel => _size?.Text ?? string.Empty;

    public string ErrorLabel => _error?.Text ?? string.Empty;

    public float BarFill => _bar?.FillAmount ?? 0f;

    public bool RetryShown => IsAlive(_retry) && _retry.ActiveSelf;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (!_subscribed && GameRoot.Message is { } message)
        {
            message.Subscribe(MessageName, _onProgress);
            _subscribed = true;
        }

        OnProgress(new ProgressInfo(AssetUpdateStep.Check, 0, 0));
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (_subscribed && GameRoot.Message is { } message)
        {
            message.Unsubscribe(MessageName, _onProgress);
        }

        _subscribed = false;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The retry button: the one graphic of the page that takes the pointer, shown only after a failure.</summary>
    public void OnPointerClicked(PointerEvent pointer)
    {
        if (Shown.Failed && Data?.UserData is AssetUpdateMgr update)
        {
            update.Retry();
        }
    }

    protected override void OnInitComponent()
    {
        _step = Transform.Find("Panel/Step")?.GetComponent<Label>();
        _bar = Transform.Find("Panel/Bar/Fill")?.GetComponent<Image>();
        _size = Transform.Find("Panel/Size")?.GetComponent<Label>();
        _error = Transform.Find("Panel/Error")?.GetComponent<Label>();
        _retry = Transform.Find("Panel/Retry")?.SceneObject;
        if (_step is null || _bar is null || _size is null || _error is null || _retry is null)
        {
            Logger.Error(Logger.Channel.UI, $"The page '{Name}' lacks one of Panel/Step, Panel/Bar/Fill, Panel/Size, Panel/Error and Panel/Retry.");
        }
    }

    private void OnProgress(ProgressInfo info)
    {
        Shown = info;
        if (_step is not null)
        {
            _step.Text = StepText(info.Step);
        }

        if (_bar is not null)
        {
            _bar.FillAmount = info.Progress;
        }

        if (_size is not null)
        {
            _size.Text = info.TotalBytes > 0 ? SizeText(info.DownloadedBytes, info.TotalBytes) : string.Empty;
        }

        if (_error is not null)
        {
            _error.Text = info.Error is { } error ? FailedText + "\n" + TextWrap.Wrap(error, ErrorWrapWidth) : string.Empty;
        }

        if (IsAlive(_retry))
        {
            _retry.SetActive(info.Failed);
        }
    }
}

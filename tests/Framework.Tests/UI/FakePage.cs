using Velmora.UI;

namespace Framework.Tests.UI;

/// <summary>A page that writes every call it receives to a shared journal, when it has one, as "asset.Call".</summary>
public sealed class FakePage(FakeInstance instance, List<string>? journal) : IPage
{
    public int SerialId { get; private set; }

    public string PageAssetName { get; private set; } = string.Empty;

    public object Handle => instance;

    public IPageGroup PageGroup { get; private set; } = null!;

    public int DepthInPageGroup { get; private set; }

    public bool PauseCoveredPage { get; private set; }

    public bool IsNewInstance { get; private set; }

    public int UpdateCount { get; private set; }

    public int PageGroupDepth { get; private set; }

    /// <summary>The state its calls left it in; a page enters its group covered and paused.</summary>
    public bool Covered { get; private set; } = true;

    public bool Paused { get; private set; } = true;

    /// <summary>Runs inside the named call, after it is journaled (for pages that open or close from their callbacks).</summary>
    public Action<string>? During { get; set; }

    public void OnInit(int serialId, string pageAssetName, IPageGroup pageGroup, bool pauseCoveredPage, bool isNewInstance, object? userData)
    {
        SerialId = serialId;
        PageAssetName = pageAssetName;
        PageGroup = pageGroup;
        PauseCoveredPage = pauseCoveredPage;
        IsNewInstance = isNewInstance;
        Record("OnInit");
    }

    public void OnRecycle() => Record("OnRecycle");

    public void OnOpen(object? userData) => Record("OnOpen");

    public void OnClose(bool isShutdown, object? userData) => Record(isShutdown ? "OnClose(shutdown)" : "OnClose");

    public void OnPause()
    {
        Paused = true;
        Record("OnPause");
    }

    public void OnResume()
    {
        Paused = false;
        Record("OnResume");
    }

    public void OnCover()
    {
        Covered = true;
        Record("OnCover");
    }

    public void OnReveal()
    {
        Covered = false;
        Record("OnReveal");
    }

    public void OnRefocus(object? userData) => Record("OnRefocus");

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        UpdateCount++;
        During?.Invoke("OnUpdate");
    }

    public void OnDepthChanged(int pageGroupDepth, int depthInPageGroup)
    {
        PageGroupDepth = pageGroupDepth;
        DepthInPageGroup = depthInPageGroup;
    }

    private void Record(string call)
    {
        journal?.Add(PageAssetName + "." + call);
        During?.Invoke(call);
    }
}

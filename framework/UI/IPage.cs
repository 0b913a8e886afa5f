namespace Velmora.UI;

/// <summary>A page of the user interface, as the page manager drives it.</summary>
public interface IPage
{
    int SerialId { get; }

    string PageAssetName { get; }

    /// <summary>The page's instance: the very object the page helper instantiated and the instance pool holds.</summary>
    object Handle { get; }

    IPageGroup PageGroup { get; }

    int DepthInPageGroup { get; }

    bool PauseCoveredPage { get; }

    void OnInit(int serialId, string pageAssetName, IPageGroup pageGroup, bool pauseCoveredPage, bool isNewInstance, object? userData);

    void OnRecycle();

    void OnOpen(object? userData);

    void OnClose(bool isShutdown, object? userData);

    void OnPause();

    void OnResume();

    void OnCover();

    void OnReveal();

    void OnRefocus(object? userData);

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDepthChanged(int pageGroupDepth, int depthInPageGroup);
}

using Host.Assets;

namespace Game.Assets;

/// <summary>One address a holder keeps, with the handle of the load that gave it.</summary>
public struct BundleInfo
{
    public string Path;

    public OperationHandle AsyncHandle;

    public BundleInfo(string path, OperationHandle asyncHandle)
    {
        Path = path;
        AsyncHandle = asyncHandle;
    }
}

using Host.Assets;

namespace Velmora.Addressables;

/// <summary>
/// Completion of an asset operation of the addressables module. The receiver gets the handle unchanged: its status
/// and result tell whether the load succeeded, and the receiver owns what was loaded.
/// </summary>
public delegate void HandleAssetCompleteDelegate(OperationHandle opHandle, string address, float duration, object? userData);

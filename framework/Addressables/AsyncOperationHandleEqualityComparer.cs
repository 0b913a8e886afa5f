using Host.Assets;

namespace Velmora.Addressables;

/// <summary>Compares and hashes operation handles with the handles' own equality, without boxing.</summary>
public sealed class AsyncOperationHandleEqualityComparer : IEqualityComparer<AsyncOperationHandle>
{
    public bool Equals(AsyncOperationHandle x, AsyncOperationHandle y) => x.Equals(y);

    public int GetHashCode(AsyncOperationHandle obj) => obj.GetHashCode();
}

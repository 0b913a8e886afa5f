using Host.Assets;

namespace Velmora.Addressables;

/// <summary>Compares and hashes operation handles with the handles' own equality, without boxing.</summary>
public sealed class AsyncOperationHandleEqualityComparer : IEqualityComparer<OperationHandle>
{
    public bool Equals(OperationHandle x, OperationHandle y) => x.Equals(y);

    public int GetHashCode(OperationHandle obj) => obj.GetHashCode();
}

/*
 * Resolves the key to a location, chooses a kind and acquires the matching entry from the store.
 * After a successful run the operation holds that entry until OnReleased gives it back.
 */
namespace Host.Assets;

/// <summary>A load by address or by location; the result is the asset as the requested type.</summary>
internal sealed class LoadAssetOperation(AssetSystemState state, object key, Type type)
    : AssetOperation($"Load {key} as {type.Name}")
{
    private AssetStore.Entry? _entry;

    protected override object? Execute()
    {
        var location = state.Resolve(key, type);
        var kind = AssetTypes.Choose(location, type);
        _entry = state.Store.Acquire(location.InternalId, kind);
        var result = AssetTypes.As(_entry.Asset, type);
        if (result == null)
        {
            state.Store.Release(_entry);
            _entry = null;
            throw new AssetOperationException($"The asset at '{location.PrimaryKey}' is not a {type.Name}.");
        }
        state.Track(this, result);
        return result;
    }

    protected override void OnReleased()
    {
        // Null when no entry was acquired, or when Execute already gave it back on a type
        // mismatch.
        if (_entry != null)
        {
            state.Untrack(this, Result);
            state.Store.Release(_entry);
            _entry = null;
        }
    }
}

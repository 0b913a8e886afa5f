namespace Host.Assets;

/// <summary>The locations of a key (usually a label) for a type, in catalog order; none found is an empty list.</summary>
internal sealed class LocationsOperation(AssetSystemState state, object key, Type? type)
    : AssetOperation($"Locations of {key}")
{
    protected override object? Execute()
    {
        state.EnsureInitialized();
        var all = new List<IResourceLocation>();
        foreach (var locator in state.Locators)
        {
            if (locator.Locate(key, type, out var found) && found != null)
            {
                all.AddRange(found);
            }
        }
        return all;
    }
}

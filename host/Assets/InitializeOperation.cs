namespace Host.Assets;

/// <summary>Initialisation of the stand-in: reads the catalog and yields its resource locator.</summary>
internal sealed class InitializeOperation(AssetSystemState state) : AssetOperation("Initialize")
{
    protected override object? Execute() => state.LoadCatalog();
}

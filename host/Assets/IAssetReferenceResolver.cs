namespace Host.Assets;

/// <summary>Loads the assets that a template's fields name by address, from the store that loads the template.</summary>
internal interface IAssetReferenceResolver
{
    /// <summary>The asset at the address as the type, or null when the store has none.</summary>
    EngineObject? Resolve(string address, Type type);
}

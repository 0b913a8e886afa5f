namespace Host.Assets;

/// <summary>Which asset kinds a requested type accepts, and the asset a request gets back.</summary>
public static class AssetTypes
{
    private const AssetKind Any = AssetKind.Text | AssetKind.Template | AssetKind.Sprite | AssetKind.Font | AssetKind.Material;

    /// <summary>The kinds a load for the type may give; None when no asset is of that type.</summary>
    public static AssetKind KindsOf(Type? type)
    {
        if (type == null || type == typeof(object) || type == typeof(EngineObject))
        {
            return Any;
        }
        if (type == typeof(TextAsset))
        {
            return AssetKind.Text;
        }
        if (type == typeof(Sprite))
        {
            return AssetKind.Sprite;
        }
        if (type == typeof(Font))
        {
            return AssetKind.Font;
        }
        if (type == typeof(Material))
        {
            return AssetKind.Material;
        }
        // A template answers for its root object and for the components on it.
        return type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) ? AssetKind.Template : AssetKind.None;
    }

    /// <summary>The kind to load a location as for the type: its default for any object, else the one the type accepts.</summary>
    internal static AssetKind Choose(IResourceLocation location, Type? type)
    {
        var wanted = KindsOf(type);
        if (wanted == Any)
        {
            return location.ResourceKind;
        }
        var both = wanted & location.AllowedKinds;
        return both & (AssetKind)(-(int)both);
    }

    /// <summary>The loaded asset as the type: a template's root object, or the root's component of that type.</summary>
    internal static object? As(EngineObject asset, Type? type)
    {
        if (type == null || type.IsInstanceOfType(asset))
        {
            return asset;
        }
        return asset is SceneObject root && typeof(Component).IsAssignableFrom(type) ? root.GetComponent(type) : null;
    }
}

namespace Host.Assets;

/// <summary>Which kinds a content file allows by its extension, and the kind chosen when a request does not say.</summary>
public static class AssetFileKinds
{
    /// <summary>The kinds a file with this name allows; None for an extension that is no asset.</summary>
    public static AssetKind Allowed(string fileName) => Path.GetExtension(fileName).ToLowerInvariant() switch
    {
        ".bytes" or ".txt" => AssetKind.Text,
        ".json" => AssetKind.Template | AssetKind.Text,
        ".png" => AssetKind.Sprite,
        ".ttf" or ".ttc" or ".otf" => AssetKind.Font,
        ".mat" => AssetKind.Material,
        _ => AssetKind.None,
    };

    /// <summary>The kinds a catalog may declare for the file: a .json file may also be declared a scene.</summary>
    public static AssetKind Declarable(string fileName) =>
        Allowed(fileName) | ((Allowed(fileName) & AssetKind.Template) != 0 ? AssetKind.Scene : AssetKind.None);

    /// <summary>The kind a file loads as when the request asks for any object.</summary>
    public static AssetKind Default(string fileName) => Path.GetExtension(fileName).ToLowerInvariant() switch
    {
        ".bytes" or ".txt" => AssetKind.Text,
        ".json" => AssetKind.Template,
        ".png" => AssetKind.Sprite,
        ".ttf" or ".ttc" or ".otf" => AssetKind.Font,
        ".mat" => AssetKind.Material,
        _ => AssetKind.None,
    };

    /// <summary>Parses a catalog's "kind" value.</summary>
    public static AssetKind Parse(string name) => name switch
    {
        "text" => AssetKind.Text,
        "template" => AssetKind.Template,
        "scene" => AssetKind.Scene,
        "sprite" => AssetKind.Sprite,
        "font" => AssetKind.Font,
        "material" => AssetKind.Material,
        _ => AssetKind.None,
    };
}

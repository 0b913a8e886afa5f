using Game.Assets;
using Game.Foundation;
using Host;
using Host.Assets;

namespace Game.View;

/// <summary>
/// The looks of view templates by template path, each template loaded once through the resource manager. A
/// template that cannot be loaded gives the marker look, with one warning naming it; so does a path that is empty.
/// Our templates are JSON documents, so a path without an extension (as the tables write them) means its ".json"
/// file. Main thread.
/// </summary>
public sealed class TemplateLooks
{
    private const string TemplateExtension = ".json";

    private readonly Dictionary<string, EntityLook> _byPath = new(StringComparer.Ordinal);

    /// <summary>The look a template without a usable world sprite gets: the kind's marker over one world unit.</summary>
    public static EntityLook Marker { get; } = new(null, Color.White, 1f, 1f);

    /// <summary>The look of the template at <paramref name="path"/>; <paramref name="owner"/> says whose it is in the warning.</summary>
    public EntityLook Get(string? path, string owner)
    {
        if (string.IsNullOrEmpty(path))
        {
            return Marker;
        }

        if (!_byPath.TryGetValue(path, out var look))
        {
            look = Load(path, owner);
            _byPath.Add(path, look);
        }

        return look;
    }

    private static EntityLook Load(string path, string owner)
    {
        string? address = AddressOf(path);
        var template = address is null ? null : ResourceMgr.Instance.LoadAssetSync<SceneObject>(address);
        if (!EngineObject.IsAlive(template))
        {
            string why = address is null ? "there is no such template" : WhyNotLoaded(address);
            Logger.Warning(Logger.Channel.GameRoot, $"The view template '{path}' of {owner} did not load ({why}); it is drawn as a marker.");
            return Marker;
        }

        if (template.GetComponentInChildren<WorldSprite>(includeInactive: true) is not { } sprite)
        {
            return Marker;
        }

        return new EntityLook(EngineObject.IsAlive(sprite.Sprite) ? sprite.Sprite : null, sprite.Color, sprite.Size.X, sprite.Size.Y);
    }

    // The address the content knows the template by: the path itself, or its JSON file.
    private static string? AddressOf(string path)
    {
        var provider = ResourceMgr.Instance.ResourceProvider;
        if (provider.HasAsset(path))
        {
            return path;
        }

        return !Path.HasExtension(path) && provider.HasAsset(path + TemplateExtension) ? path + TemplateExtension : null;
    }

    // The resource manager only answers with nothing; the asset system says what went wrong.
    private static string WhyNotLoaded(string address)
    {
        var handle = AssetSystem.LoadAssetAsync<SceneObject>(address);
        handle.WaitForCompletion();
        string why = handle.OperationException?.Message ?? "it loads as nothing";
        AssetSystem.Release(handle);
        return why;
    }
}

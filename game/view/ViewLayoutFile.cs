using System.Text.Json;
using Game.Assets;
using Game.Foundation;
using Game.Gameplay;
using Host;
using Host.Assets;

namespace Game.View;

/// <summary>
/// Reads a layout file of the level shown, for the view: through the resource manager, as the logic side's cache
/// belongs to the logic thread. Main thread.
/// </summary>
internal static class ViewLayoutFile
{
    /// <summary>
    /// The file's root record; none for a level without the file or with an empty one. A malformed file is logged
    /// with its path and the place in it, and gives none.
    /// </summary>
    public static T? Read<T>(string path)
        where T : class
    {
        var asset = ResourceMgr.Instance.LoadAssetSync<TextAsset>(path);
        if (!EngineObject.IsAlive(asset))
        {
            return null;
        }

        string text = asset.Text;
        ResourceMgr.Instance.ResourceProvider.Unload(asset);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return LayoutJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            Logger.Error(Logger.Channel.GameRoot, $"The view cannot read '{path}': {e.Message}");
            return null;
        }
    }
}

using System.Collections.Frozen;
using Game.Assets;
using Host.Assets;

namespace Game.Gameplay;

/// <summary>
/// The logic side's resource cache: the texts of the running level's layout files by path. The main thread fills
/// it through the resource manager before the logic thread starts; the logic thread only reads it; it is emptied
/// when the game ends.
/// </summary>
public static class ServerResourceHelper
{
    private static volatile FrozenDictionary<string, string> s_cache = FrozenDictionary<string, string>.Empty;

    /// <summary>How many files the cache holds.</summary>
    public static int Count => s_cache.Count;

    /// <summary>The cached text of the resource, or none when the cache has no entry for the path.</summary>
    public static string? LoadText(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return s_cache.GetValueOrDefault(path);
    }

    /// <summary>Whether the cache has an entry for the path.</summary>
    public static bool HasAsset(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return s_cache.ContainsKey(path);
    }

    /// <summary>
    /// Replaces the cache with the layout files of the level that the resource manager has (main thread, before
    /// the logic thread starts). Returns how many it found; a file the level lacks has no entry.
    /// </summary>
    public static int LoadLevel(string gameplayName, string level)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string fileName in GameplayHelper.LevelFileNames)
        {
            string path = GameplayHelper.GetServerResourceRoot(gameplayName, level) + "/" + fileName;
            if (ResourceMgr.Instance.LoadAssetSync<TextAsset>(path) is { } asset && Host.EngineObject.IsAlive(asset))
            {
                texts.Add(path, asset.Text);
                ResourceMgr.Instance.ResourceProvider.Unload(asset);
            }
        }

        Fill(texts);
        return texts.Count;
    }

    /// <summary>Replaces the cache with these texts by path.</summary>
    public static void Fill(IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        s_cache = texts.ToFrozenDictionary(StringComparer.Ordinal);
    }

    public static void Clear() => s_cache = FrozenDictionary<string, string>.Empty;
}

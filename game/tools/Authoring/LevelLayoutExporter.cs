using Gameplay.DisasterRoad;
using Host;

namespace Gameplay;

/// <summary>
/// Exports the markers of a level's scene into its layout files. Markers on inactive objects are left out; each file
/// lists its records in the order of a depth-first walk from the scene's roots.
/// </summary>
public sealed class LevelLayoutExporter
{
    private readonly Func<SceneObject, string?>? _templatePath;

    /// <param name="templatePath">Gives the asset path of a view template, for the purely visual objects' "PureViewPrefabPath".</param>
    public LevelLayoutExporter(Func<SceneObject, string?>? templatePath = null)
    {
        _templatePath = templatePath;
    }

    public LevelLayout Export(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var roots = scene.GetRootObjects();
        var layout = new LevelLayout();

        foreach (var creator in Collect<GameplayObjectInstanceCreator>(roots))
        {
            var config = creator.GenerateInstanceConfig();
            if (creator.IsPureViewPrefabValid)
            {
                config.PureViewPrefabPath = _templatePath?.Invoke(creator.PureViewPrefab!);
                if (string.IsNullOrEmpty(config.PureViewPrefabPath))
                {
                    Log.Error("错误，" + creator.GetPath() + " 的纯表现prefab找不到资源路径");
                }
            }

            layout.GameplayObjects.ConfigList.Add(config);
        }

        foreach (var spawn in Collect<ObjectSpawnEditor>(roots))
        {
            layout.ObjectSpawns.Configs.Add(spawn.CreateObjectSpwanConfig());
        }

        foreach (var levelEvent in Collect<LevelEventObjectCreator>(roots))
        {
            layout.LevelEvents.ConfigList.Add(levelEvent.GenerateConfig());
        }

        foreach (var area in Collect<DisasterRoadAreaConfigCreator>(roots))
        {
            layout.Areas.ConfigList.Add(area.GenerateConfig());
        }

        foreach (var group in Collect<FixedPointRefresh>(roots))
        {
            layout.FixedPointRefreshes.Configs.Add(group.GetRuntimeConfig());
        }

        return layout;
    }

    /// <summary>Writes the level's files into its folder under the content root and returns their paths.</summary>
    public IReadOnlyList<string> WriteLevel(Scene scene, string contentRoot, string gameplayName, string level)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        CheckFolderName(gameplayName, nameof(gameplayName));
        CheckFolderName(level, nameof(level));

        // Exported first, so a scene that cannot be exported leaves no folder behind.
        var files = Export(scene).ToFiles();
        var folder = Path.Combine(contentRoot, GameplayHelper.GetServerResourceRoot(gameplayName, level));
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (fileName, text) in files)
        {
            var path = Path.Combine(folder, fileName);
            File.WriteAllText(path, text);
            written.Add(path);
        }

        return written;
    }

    private static List<T> Collect<T>(SceneObject[] roots)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found;
    }

    // The names become one folder each; anything that could leave the prefabs folder is refused.
    private static void CheckFolderName(string name, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name, parameter);
        if (name.Contains('/', StringComparison.Ordinal) || name.Contains('\\', StringComparison.Ordinal) || name is "." or "..")
        {
            throw new ArgumentException($"'{name}' is not a single folder name.", parameter);
        }
    }
}

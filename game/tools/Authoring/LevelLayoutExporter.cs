using System.Globalization;
using Game.Gameplay;
using Gameplay;
using Gameplay.DisasterRoad;
using Host;

namespace Game.Tools.Authoring;

/// <summary>
/// Exports the markers of a level's scene into its layout files. Markers on inactive objects are left out; each file
/// lists its records in the order of a depth-first walk from the scene's roots. A scene the game would refuse (two
/// refresh groups with one "UniqueId", two level events with one "EventId", two areas with one name, a position that
/// is not a finite number) fails with an <see cref="InvalidDataException"/> naming the markers, and writes nothing.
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

            layout.GameplayObjects.ConfigList.Add(Checked(creator, config));
        }

        foreach (var spawn in Collect<ObjectSpawnEditor>(roots))
        {
            layout.ObjectSpawns.Configs.Add(Checked(spawn, spawn.CreateObjectSpwanConfig()));
        }

        var levelEvents = Collect<LevelEventObjectCreator>(roots);
        RefuseRepeated(levelEvents, static e => e.EventId, "level events have the EventId");
        foreach (var levelEvent in levelEvents)
        {
            layout.LevelEvents.ConfigList.Add(Checked(levelEvent, levelEvent.GenerateConfig()));
        }

        var areas = Collect<DisasterRoadAreaConfigCreator>(roots);
        RefuseRepeated(areas, static a => a.AreaName, "areas have the name");
        foreach (var area in areas)
        {
            layout.Areas.ConfigList.Add(Checked(area, area.GenerateConfig()));
        }

        var groups = Collect<FixedPointRefresh>(roots);
        RefuseRepeated(groups, static g => g.UniqueId, "refresh groups have the UniqueId");
        foreach (var group in groups)
        {
            layout.FixedPointRefreshes.Configs.Add(Checked(group, group.GetRuntimeConfig()));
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

        // Each file is written under a temporary name first and moved over the old one only once all five are written,
        // so a failed write leaves the old files as they were, and no reader ever sees half a file.
        var temporary = new List<(string Temporary, string Path)>();
        try
        {
            foreach (var (fileName, text) in files)
            {
                var path = Path.Combine(folder, fileName);
                temporary.Add((TemporaryName(path), path));
                File.WriteAllText(temporary[^1].Temporary, text);
            }

            foreach (var (temporaryPath, path) in temporary)
            {
                File.Move(temporaryPath, path, overwrite: true);
            }
        }
        finally
        {
            foreach (var (temporaryPath, _) in temporary)
            {
                if (File.Exists(temporaryPath))
                {
                    File.Delete(temporaryPath);
                }
            }
        }

        return [.. temporary.Select(static t => t.Path)];
    }

    /// <summary>The name a file is written under before it replaces <paramref name="path"/>; hidden, so no catalog rule picks it up.</summary>
    internal static string TemporaryName(string path) => Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + ".tmp");

    // A value that is not a finite number would fail in the serializer, naming no marker.
    private static T Checked<T>(ScriptComponent marker, T record)
        where T : class
    {
        if (LayoutRecordCheck.FindFault(record, typeof(T).Name) is var (path, problem))
        {
            throw new InvalidDataException($"{marker.Transform.Path} ({marker.GetType().Name}): {path} is {problem}.");
        }

        return record;
    }

    private static void RefuseRepeated<T, TKey>(List<T> markers, Func<T, TKey?> key, string what)
        where T : ScriptComponent
        where TKey : notnull
    {
        var first = new Dictionary<TKey, T>();
        foreach (var marker in markers)
        {
            var value = key(marker);
            if (value is null)
            {
                continue;
            }

            if (!first.TryAdd(value, marker))
            {
                throw new InvalidDataException(string.Format(
                    CultureInfo.InvariantCulture, "Two {0} {1}: {2} and {3}.", what, value, first[value].Transform.Path, marker.Transform.Path));
            }
        }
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

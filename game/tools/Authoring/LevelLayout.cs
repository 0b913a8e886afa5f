using Game.Gameplay;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;

namespace Game.Tools.Authoring;

/// <summary>The five layout files of one level, as records.</summary>
public sealed class LevelLayout
{
    public GameplayObjectInstanceConfigList GameplayObjects { get; } = new();

    public ObjectSpwanConfigs ObjectSpawns { get; } = new();

    public LevelEventConfigList LevelEvents { get; } = new();

    public DisasterRoadAreaConfigList Areas { get; } = new();

    public FixedPointRefreshConfigs FixedPointRefreshes { get; } = new();

    /// <summary>Each file's name in the level folder and its text, every file written even when it holds no record, so no stale file outlives its markers.</summary>
    public IReadOnlyList<(string FileName, string Text)> ToFiles() =>
    [
        (GameplayHelper.GameplayObjectInstanceConfigFileName, ToText(GameplayObjects)),
        (GameplayHelper.GameplayObjectSpawnConfigFileName, ToText(ObjectSpawns)),
        (GameplayHelper.LevelEventConfigFileName, ToText(LevelEvents)),
        (GameplayHelper.LevelAreaFileName, ToText(Areas)),
        (GameplayHelper.FixPointRefreshEnemyFileName, ToText(FixedPointRefreshes)),
    ];

    private static string ToText<T>(T root) => LayoutJson.Serialize(root) + "\n";
}

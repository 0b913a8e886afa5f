using System.Text;
using System.Text.Json;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Areas;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;

namespace Fuzz.Readers;

/// <summary>The sample level's layout files, as text the way the logic side's resource cache hands them on.</summary>
public sealed class LayoutReader : DocumentReader
{
    public override string Name => "layout";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) =>
        Files(Path.Combine(repositoryRoot, "content", GameplayHelper.GetServerResourceRoot("DisasterRoad", "DisasterRoad_Level01")), "*");

    public override void Read(Seed seed, byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        _ = seed.Name switch
        {
            GameplayHelper.GameplayObjectInstanceConfigFileName => (object)LayoutJson.Deserialize<GameplayObjectInstanceConfigList>(text, seed.Name),
            GameplayHelper.GameplayObjectSpawnConfigFileName => LayoutJson.Deserialize<ObjectSpwanConfigs>(text, seed.Name),
            GameplayHelper.LevelEventConfigFileName => LayoutJson.Deserialize<LevelEventConfigList>(text, seed.Name),
            GameplayHelper.LevelAreaFileName => LayoutJson.Deserialize<DisasterRoadAreaConfigList>(text, seed.Name),
            GameplayHelper.FixPointRefreshEnemyFileName => LayoutJson.Deserialize<FixedPointRefreshConfigs>(text, seed.Name),
            GameplayHelper.AreaSamplePosDataFileName => LayoutJson.Deserialize<AreaSamplePosData>(text, seed.Name),
            _ => throw new ArgumentException($"'{seed.Name}' is no layout file.", nameof(seed)),
        };
    }

    public override bool IsOwnError(Exception error) => error is JsonException;
}

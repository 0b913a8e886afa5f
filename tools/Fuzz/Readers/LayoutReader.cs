using System.Text;
using System.Text.Json;
using Game.Gameplay;

namespace Fuzz.Readers;

/// <summary>The sample level's layout files, as text the way the logic side's resource cache hands them on.</summary>
public sealed class LayoutReader : DocumentReader
{
    public override string Name => "layout";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) =>
        Files(Path.Combine(repositoryRoot, "content", GameplayHelper.GetServerResourceRoot("DisasterRoad", "DisasterRoad_Level01")), "*");

    public override void Read(Seed seed, byte[] input) => LayoutJson.DeserializeFile(seed.Name, Encoding.UTF8.GetString(input));

    public override bool IsOwnError(Exception error) => error is JsonException;
}

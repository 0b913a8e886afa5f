using TableGen;
using TableGen.Json;

namespace Fuzz.Readers;

/// <summary>The readable sources of the table files, parsed and encoded as the table tool does.</summary>
public sealed class TableSourceReader : DocumentReader
{
    public override string Name => "table-sources";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) => Files(TableContent.SourceFolder(repositoryRoot), "*.json");

    public override void Read(Seed seed, byte[] input) => TableSource.Parse(input, seed.Name);

    public override bool IsOwnError(Exception error) => error is TableSourceException;
}

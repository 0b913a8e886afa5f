/*
 * Builds the whole table registry for each case, with one file's bytes swapped for the mutated
 * input. Prepare must run first, since it fills the dictionary that supplies the other files.
 */
using Game.Tables.Core;
using TableGen;
using cfgNoHotfix;

namespace Fuzz.Readers;

/// <summary>The binary table files: the registry built from the shipped files with one of them mutated.</summary>
public sealed class TableFileReader : DocumentReader
{
    private readonly Dictionary<string, byte[]> _shipped = new(StringComparer.Ordinal);

    public override string Name => "tables";

    public override bool IsText => false;

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) => Files(TableContent.OutputFolder(repositoryRoot), "*.bytes");

    public override void Prepare(string repositoryRoot, string workFolder)
    {
        foreach (var seed in LoadSeeds(repositoryRoot))
        {
            _shipped[Path.GetFileNameWithoutExtension(seed.Name)] = seed.Bytes;
        }
    }

    public override void Read(Seed seed, byte[] input)
    {
        var mutated = Path.GetFileNameWithoutExtension(seed.Name);
        // Tables asks for files by name without extension, so both the seed's name and the
        // dictionary keys have it stripped; only the matching name gets the input.
        _ = new Tables(file => new ByteBuf(file == mutated ? input : _shipped[file]));
    }

    public override bool IsOwnError(Exception error) => error is TableLoadException;
}

/*
 * Runs the asset catalog loader on mutated bytes through one reused case file. Prepare sets both
 * paths and must come before Read, which overwrites that file and loads it against the
 * repository's own content folder.
 */
using Host.Assets;

namespace Fuzz.Readers;

/// <summary>The asset catalog, read against the shipped content root.</summary>
public sealed class CatalogReader : DocumentReader
{
    private string _contentRoot = string.Empty;
    private string _caseFile = string.Empty;

    public override string Name => "catalog";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) => Files(Path.Combine(repositoryRoot, "content", "Assets"), "catalog.json");

    public override void Prepare(string repositoryRoot, string workFolder)
    {
        _contentRoot = Path.Combine(repositoryRoot, "content");
        _caseFile = Path.Combine(workFolder, "catalog.json");
    }

    public override void Read(Seed seed, byte[] input)
    {
        // The loader takes a path, so the case goes to disk; the write replaces the whole file,
        // leaving no tail of a longer earlier case.
        File.WriteAllBytes(_caseFile, input);
        AssetCatalog.Load(_contentRoot, _caseFile);
    }

    public override bool IsOwnError(Exception error) => error is AssetLoadException;
}

using ContentPublisher;
using Host.Assets;

namespace Fuzz.Readers;

/// <summary>
/// An asset catalog as a content update downloads it, held to the downloaded catalog's rules, read against a scratch
/// copy of the shipped content. The seed is the shipped catalog as it would be published: without the entries that
/// name files outside the content (the system font), which a downloaded catalog may not hold.
/// </summary>
public sealed class DownloadedCatalogReader : DocumentReader
{
    private string _contentRoot = string.Empty;
    private string _caseFile = string.Empty;

    public override string Name => "downloaded-catalog";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) =>
        [new Seed("catalog.json", Publisher.PublishedCatalog(Path.Combine(repositoryRoot, "content", "Assets", "catalog.json"), []))];

    public override void Prepare(string repositoryRoot, string workFolder)
    {
        string assets = Path.Combine(repositoryRoot, "content", "Assets");
        _contentRoot = Path.Combine(workFolder, "downloaded");
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_contentRoot, "Assets", Path.GetRelativePath(assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }

        _caseFile = Path.Combine(_contentRoot, "Assets", "catalog.json");
    }

    public override void Read(Seed seed, byte[] input)
    {
        File.WriteAllBytes(_caseFile, input);
        AssetCatalog.LoadDownloaded(_contentRoot);
    }

    public override bool IsOwnError(Exception error) => error is AssetLoadException;
}

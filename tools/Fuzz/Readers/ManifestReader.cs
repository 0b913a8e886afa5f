/*
 * Fuzzes the update manifest parser with a seed built in memory: LoadSeeds describes the shipped
 * assets by path, size and SHA-256 and has UpdateManifest write them, and Read parses the mutated
 * result.
 */
using System.Security.Cryptography;
using Game.App;

namespace Fuzz.Readers;

/// <summary>The content update's manifest, as it arrives from an asset server: the manifest of the shipped content is the seed.</summary>
public sealed class ManifestReader : DocumentReader
{
    public override string Name => "manifest";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot)
    {
        // Ordinal sorting fixes the entry order, which directory listing does not guarantee.
        string content = Path.Combine(repositoryRoot, "content");
        var files = Directory.GetFiles(Path.Combine(content, "Assets"), "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file =>
            {
                byte[] data = File.ReadAllBytes(file);
                // Relative to content, with forward slashes on every platform, as in
                // "Assets/catalog.json".
                string path = Path.GetRelativePath(content, file).Replace(Path.DirectorySeparatorChar, '/');
                return new UpdateFileEntry(path, data.Length, Convert.ToHexStringLower(SHA256.HashData(data)));
            });
        return [new Seed("updatefileinfo.bytes", UpdateManifest.Write("1", files))];
    }

    public override void Read(Seed seed, byte[] input) => UpdateManifest.Parse(input);

    public override bool IsOwnError(Exception error) => error is InvalidDataException;
}

using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.App;
using Game.Assets;
using Host.Assets;

namespace ContentPublisher;

/// <summary>
/// Publishes a content folder as an asset-server tree: every file of its Assets/ folder, copied below a folder
/// named after the platform, with the update manifest beside them giving each file's size and SHA-256. Catalog
/// entries that name a file outside the content folder (a system font) are left out of the published catalog:
/// a downloaded catalog may only name its own files, and clients keep such entries from the catalog they ship.
/// </summary>
public static class Publisher
{
    public const string AssetsFolder = "Assets";

    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>What one publication wrote.</summary>
    public sealed record Result(string PlatformFolder, string ManifestPath, int FileCount, long ByteCount, IReadOnlyList<string> LeftOut);

    /// <summary>
    /// Writes the tree into <paramref name="outputRoot"/>/&lt;platform&gt;/. A platform folder that holds anything but
    /// an earlier publication is refused; an earlier publication is replaced.
    /// </summary>
    public static Result Publish(string contentRoot, string outputRoot, string version)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ArgumentException.ThrowIfNullOrEmpty(outputRoot);
        ArgumentException.ThrowIfNullOrEmpty(version);
        string assets = Path.Combine(Path.GetFullPath(contentRoot), AssetsFolder);
        if (!File.Exists(Path.Combine(assets, "catalog.json")))
        {
            throw new InvalidDataException($"'{contentRoot}' is no content folder: it has no {UpdateManifest.CatalogPath}.");
        }

        // Every path is checked before the output is touched, so a refused folder leaves an earlier publication as it
        // was. Only the system's own separator becomes "/": a backslash in a file name is refused, not made a folder.
        var sources = new List<(string File, string Path)>();
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string path = AssetsFolder + "/" + Path.GetRelativePath(assets, file).Replace(Path.DirectorySeparatorChar, '/');
            if (path.Split('/').Any(step => step.StartsWith('.')))
            {
                continue;
            }

            if (ContentPath.Problem(path) is { } problem)
            {
                throw new InvalidDataException($"'{ContentPath.Printable(path)}' cannot be published: {problem}.");
            }

            sources.Add((file, path));
        }

        string platform = Path.Combine(Path.GetFullPath(outputRoot), AddressableHelper.BundlePlatformStr);
        RequireEmptyOrEarlierPublication(platform);

        // The tree is written beside the platform folder and put in its place only once it is complete and checked, so
        // a publication that fails leaves the earlier one as it was.
        string staging = Path.Combine(Path.GetFullPath(outputRoot), "." + AddressableHelper.BundlePlatformStr + ".publishing");
        DeleteIfPresent(staging);
        try
        {
            var written = WriteTree(sources, staging, version);
            DeleteIfPresent(platform);
            Directory.Move(staging, platform);
            return new Result(platform, Path.Combine(platform, AddressableHelper.UpdateFileInfoName), written.Files, written.Bytes, written.LeftOut);
        }
        catch
        {
            DeleteIfPresent(staging);
            throw;
        }
    }

    private static (int Files, long Bytes, List<string> LeftOut) WriteTree(List<(string File, string Path)> sources, string folder, string version)
    {
        var files = new List<UpdateFileEntry>();
        var leftOut = new List<string>();
        long bytes = 0;
        foreach ((string file, string path) in sources)
        {
            byte[] data = path == UpdateManifest.CatalogPath ? PublishedCatalog(file, leftOut) : File.ReadAllBytes(file);
            string target = ContentPath.Below(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, data);
            files.Add(new UpdateFileEntry(path, data.Length, Convert.ToHexStringLower(SHA256.HashData(data))));
            bytes += data.Length;
        }

        // The client reads the published catalog as a downloaded one: refuse here what it would refuse there.
        AssetCatalog.LoadDownloaded(folder);
        byte[] manifest = UpdateManifest.Write(version, files);
        UpdateManifest.Parse(manifest);
        File.WriteAllBytes(Path.Combine(folder, AddressableHelper.UpdateFileInfoName), manifest);
        return (files.Count, bytes, leftOut);
    }

    private static void RequireEmptyOrEarlierPublication(string platform)
    {
        if (Directory.Exists(platform) && Directory.EnumerateFileSystemEntries(platform).Any()
            && !File.Exists(Path.Combine(platform, AddressableHelper.UpdateFileInfoName)))
        {
            throw new IOException($"'{platform}' holds files that are no earlier publication; choose an empty output folder.");
        }
    }

    private static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The catalog at <paramref name="file"/> as it is published: without the entries that name files outside the
    /// content, which are added to <paramref name="leftOut"/>.
    /// </summary>
    public static byte[] PublishedCatalog(string file, List<string> leftOut)
    {
        JsonNode catalog = JsonNode.Parse(File.ReadAllBytes(file), documentOptions: ReadOptions)
            ?? throw new InvalidDataException($"{file}: the catalog is empty.");
        if (catalog["entries"] is JsonArray entries)
        {
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                string? path = (string?)entries[i]?["file"];
                if (path is not null && ContentPath.Problem(path) is not null)
                {
                    leftOut.Add($"{(string?)entries[i]?["address"]} ({path})");
                    entries.RemoveAt(i);
                }
            }
        }

        leftOut.Reverse();
        return JsonSerializer.SerializeToUtf8Bytes(catalog, new JsonSerializerOptions { WriteIndented = true });
    }
}

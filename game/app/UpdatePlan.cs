namespace Game.App;

/// <summary>
/// What one update has to do to put a content set together in its folder: files already there and whole are
/// kept, files the program has with the same size and SHA-256 (in the set in use, or shipped) are copied, the rest
/// are downloaded. Every path is checked to stay inside the set's folder before anything is written.
/// </summary>
public sealed class UpdatePlan
{
    private readonly List<(UpdateFileEntry File, string Target)> _downloads = [];
    private readonly List<(UpdateFileEntry File, string Source, string Target)> _copies = [];

    public UpdatePlan(UpdateManifest manifest, byte[] manifestBytes, string folder)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        ArgumentNullException.ThrowIfNull(manifestBytes);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Manifest = manifest;
        ManifestBytes = manifestBytes;
        Folder = folder;
    }

    public UpdateManifest Manifest { get; }

    public byte[] ManifestBytes { get; }

    /// <summary>The folder the set is put together in.</summary>
    public string Folder { get; }

    public IReadOnlyList<(UpdateFileEntry File, string Target)> Downloads => _downloads;

    public IReadOnlyList<(UpdateFileEntry File, string Source, string Target)> Copies => _copies;

    /// <summary>Bytes of the files to download.</summary>
    public long DownloadBytes { get; private set; }

    /// <summary>Sorts the manifest's files into kept, copied and downloaded; reads files, writes nothing.</summary>
    public void Sort(string? activeFolder, string shippedRoot)
    {
        var targets = new List<(UpdateFileEntry File, string Target)>(Manifest.Files.Count);
        foreach (UpdateFileEntry file in Manifest.Files)
        {
            targets.Add((file, ContentPath.Below(Folder, file.Path)));
        }

        foreach ((UpdateFileEntry file, string target) in targets)
        {
            if (ContentDownloader.Matches(file, target))
            {
                continue;
            }

            string? source = Have(file, activeFolder) ?? Have(file, shippedRoot);
            if (source is not null)
            {
                _copies.Add((file, source, target));
            }
            else
            {
                _downloads.Add((file, target));
                DownloadBytes += file.Size;
            }
        }
    }

    /// <summary>Copies, then downloads, one file after another; the first failure ends it.</summary>
    public async Task FetchAsync(ContentDownloader downloader, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(downloader);
        foreach ((UpdateFileEntry file, string source, string target) in _copies)
        {
            await ContentDownloader.CopyAsync(file, source, target, cancel).ConfigureAwait(false);
        }

        foreach ((UpdateFileEntry file, string target) in _downloads)
        {
            await downloader.DownloadAsync(file, target, cancel).ConfigureAwait(false);
        }
    }

    private static string? Have(UpdateFileEntry file, string? root)
    {
        if (root is null)
        {
            return null;
        }

        string path = ContentPath.Below(root, file.Path);
        return ContentDownloader.Matches(file, path) ? path : null;
    }
}

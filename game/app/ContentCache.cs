using Game.Assets;
using Game.Foundation;

namespace Game.App;

/// <summary>
/// The folder of downloaded content. Each content set lives in a folder of its own, named after its manifest's
/// hash, and holds the whole Assets/ tree of that set. The manifest of the set in use is kept beside those folders
/// as "updatefileinfo.bytes", and replacing that one file (written under a temporary name, then moved) is what
/// switches sets: a cut connection or a crash at any moment leaves either the old set or the new one in use, never
/// a mix. A set being downloaded keeps its partial files, so the next start resumes them.
/// </summary>
public sealed class ContentCache
{
    private const string SetFolderPrefix = "content-";
    private const string TemporarySuffix = ".tmp";

    public ContentCache(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>Where the manifest of the set in use is kept.</summary>
    public string ManifestPath => Path.Combine(Folder, AddressableHelper.UpdateFileInfoName);

    /// <summary>The manifest of the set in use; none while the shipped content is in use.</summary>
    public UpdateManifest? Active { get; private set; }

    /// <summary>The folder of the set in use; none while the shipped content is in use.</summary>
    public string? ActiveFolder => Active is null ? null : SetFolder(Active);

    /// <summary>The folder a content set is (being) put together in.</summary>
    public string SetFolder(UpdateManifest manifest)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        return Path.Combine(Folder, SetFolderPrefix + manifest.Sha256[..16]);
    }

    /// <summary>
    /// Reads the manifest of the set in use and checks that its folder holds every file at its size. Anything
    /// wrong (a damaged manifest, a missing or cut file) is logged as a warning and the shipped content is used.
    /// </summary>
    public UpdateManifest? LoadActive(int maxManifestBytes)
    {
        Active = null;
        if (!File.Exists(ManifestPath))
        {
            return null;
        }

        try
        {
            var info = new FileInfo(ManifestPath);
            if (info.Length > maxManifestBytes)
            {
                throw new InvalidDataException($"the manifest is larger than the limit of {maxManifestBytes} bytes");
            }

            UpdateManifest manifest = UpdateManifest.Parse(File.ReadAllBytes(ManifestPath));
            string folder = SetFolder(manifest);
            foreach (UpdateFileEntry file in manifest.Files)
            {
                var kept = new FileInfo(ContentPath.Below(folder, file.Path));
                if (!kept.Exists || kept.Length != file.Size)
                {
                    throw new InvalidDataException($"'{file.Path}' is missing or has the wrong size");
                }
            }

            Active = manifest;
            return manifest;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Logger.Warning($"The downloaded content in {Folder} is not usable ({e.Message}); the shipped content is used.");
            return null;
        }
    }

    /// <summary>Uses the shipped content from now on, though the kept set stays on disk until an update replaces it.</summary>
    public void Forget() => Active = null;

    /// <summary>
    /// Makes a complete, verified set the one in use: its manifest is written under a temporary name, flushed to
    /// the disk, then moved over the kept one. Other sets' folders are then deleted.
    /// </summary>
    public void Activate(UpdateManifest manifest, ReadOnlySpan<byte> manifestBytes)
    {
        ArgumentNullException.ThrowIfNull(manifest);
        Directory.CreateDirectory(Folder);
        string temporary = ManifestPath + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(manifestBytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, ManifestPath, overwrite: true);
        Active = manifest;
        RemoveSetsOtherThan(SetFolder(manifest));
    }

    // Old sets go once a new one is in use; a folder that cannot be removed now is removed after a later update.
    private void RemoveSetsOtherThan(string keep)
    {
        foreach (string folder in Directory.EnumerateDirectories(Folder, SetFolderPrefix + "*"))
        {
            if (string.Equals(Path.GetFullPath(folder), Path.GetFullPath(keep), StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Logger.Warning($"The old content folder {folder} could not be removed: {e.Message}");
            }
        }
    }
}

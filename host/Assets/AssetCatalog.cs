/*
 * Turns the catalog's JSON into a CatalogLocator that maps addresses and labels to files and their
 * kinds. The public loaders meet in the private Load, which parses the file and hands its root to
 * a Reader made for that one call. The Reader checks the member names, takes the entries first and
 * the folder rules after them, and passes each accepted file to AddLocation. A broken rule throws
 * the exception built by Fail, so the caller gets no half-filled locator.
 */
using System.Text.Json;

namespace Host.Assets;

/// <summary>
/// Reads a catalog file: explicit entries (an address, a file, labels, optionally a kind) and folder rules (every
/// asset file below a folder, addressed by its path from the content root or from the folder, with labels).
/// File paths are relative to the content root; only a font entry of the shipped catalog may name a file outside it
/// (a system font), and folder rules stay inside the content root, so a rule never walks the rest of the disk.
/// </summary>
public static class AssetCatalog
{
    public const string DefaultPath = "Assets/catalog.json";

    /// <summary>Reads the catalog; a missing or malformed catalog fails with an error naming it and the fault.</summary>
    public static CatalogLocator Load(string contentRoot, string catalogPath = DefaultPath) =>
        Load(contentRoot, catalogPath, downloaded: false);

    /// <summary>
    /// Reads a catalog that came from the network: besides the rules of <see cref="Load(string, string)"/>, every
    /// file and folder it names must lie inside <paramref name="contentRoot"/> (a shipped catalog may name a system font).
    /// </summary>
    public static CatalogLocator LoadDownloaded(string contentRoot) => Load(contentRoot, DefaultPath, downloaded: true);

    private static CatalogLocator Load(string contentRoot, string catalogPath, bool downloaded)
    {
        var file = Path.GetFullPath(Path.Combine(contentRoot, catalogPath));
        if (!File.Exists(file))
        {
            throw new AssetLoadException(file, "the catalog file is missing");
        }
        // The elements the reader walks belong to this document, so reading must finish before it
        // is disposed; what goes into the locator is strings and kinds, not elements.
        using (var document = ContentJson.Parse(file, AssetFileLoader.Read(file)))
        {
            var reader = new Reader(file, contentRoot, downloaded);
            reader.Read(document.RootElement);
            return reader.Locator;
        }
    }

    private sealed class Reader(string catalogFile, string contentRoot, bool downloaded)
    {
        /// <summary>
        /// Absolute and without a trailing separator, because IsInsideRoot appends one itself: a
        /// root kept as "/game/" would be compared as "/game//" and match nothing below it.
        /// </summary>
        private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));

        public CatalogLocator Locator { get; } = new(catalogFile);

        public void Read(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Fail("the catalog must be a JSON object");
            }
            // Both members are optional, so a misspelt name would otherwise pass as an empty
            // catalog; checking the names first turns it into an error.
            foreach (var member in root.EnumerateObject())
            {
                if (member.Name is not ("entries" or "folders"))
                {
                    throw Fail($"unknown member \"{member.Name}\" (expected \"entries\" and \"folders\")");
                }
            }
            // The index only serves the messages: a fault in the third entry is reported at
            // entries[2].
            var index = 0;
            foreach (var entry in Array(root, "entries", "catalog"))
            {
                ReadEntry(entry, $"entries[{index++}]");
            }
            index = 0;
            foreach (var folder in Array(root, "folders", "catalog"))
            {
                ReadFolder(folder, $"folders[{index++}]");
            }
        }

        private void ReadEntry(JsonElement entry, string where)
        {
            RequireObject(entry, where, "address", "file", "labels", "kind");
            var address = RequiredString(entry, "address", where);
            var fileName = RequiredString(entry, "file", where);
            var file = FullPath(fileName, where);
            // Refused before the file is looked at, so a catalog cannot probe the disk outside its content.
            if (!IsInsideRoot(file) && AssetFileKinds.Allowed(file) != AssetKind.Font)
            {
                throw Fail($"{where}: \"{fileName}\" is outside the content root ({_root}); only a font entry may name a file there");
            }
            if (!File.Exists(file))
            {
                throw Fail($"{where}: the file \"{fileName}\" does not exist ({file})");
            }
            var allowed = AssetFileKinds.Allowed(file);
            if (allowed == AssetKind.None)
            {
                throw Fail($"{where}: \"{fileName}\" has an extension that is no asset type");
            }
            var (kinds, defaultKind) = Kinds(entry, where, file, allowed);
            // Without a declared kind the result is the allowed kinds, already known here not to
            // be None. None therefore means that "kind" is present and a string, which is why the
            // message can read it unchecked.
            if (kinds == AssetKind.None)
            {
                throw Fail($"{where}: a \"{Path.GetExtension(file)}\" file cannot be a {entry.GetProperty("kind").GetString()}");
            }
            AddLocation(address, file, kinds, defaultKind, Labels(entry, where));
        }

        private void ReadFolder(JsonElement rule, string where)
        {
            RequireObject(rule, where, "folder", "addresses", "labels", "kind");
            var folderName = RequiredString(rule, "folder", where);
            var folder = FullPath(folderName, where);
            if (!IsInsideRoot(folder))
            {
                throw Fail($"{where}: the folder \"{folderName}\" is outside the content root ({_root})");
            }
            if (!Directory.Exists(folder))
            {
                throw Fail($"{where}: the folder \"{folderName}\" does not exist ({folder})");
            }
            var addressing = RequiredString(rule, "addresses", where);
            if (addressing is not ("path" or "relative"))
            {
                throw Fail($"{where}: \"addresses\" must be \"path\" (from the content root) or \"relative\" (from the folder), not \"{addressing}\"");
            }
            // Read once, before the folder is listed, so a bad label fails the catalog even when
            // the rule matches no file; the matched files share this list.
            var labels = Labels(rule, where);
            string[] files;
            try
            {
                files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw Fail($"{where}: the folder \"{folderName}\" cannot be read: {e.Message}");
            }
            // The listing comes in no guaranteed order; sorting by ordinal value adds the
            // locations in the same order on each run.
            System.Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                // Looks at the file's own name, so a file in a folder whose name starts with a dot
                // is still taken. The catalog itself is left out, as it may lie below the rule's
                // folder.
                if (Path.GetFileName(file).StartsWith('.') || file == catalogFile)
                {
                    continue;
                }
                var allowed = AssetFileKinds.Allowed(file);
                var (kinds, defaultKind) = Kinds(rule, where, file, allowed);
                if (kinds == AssetKind.None)
                {
                    // Folders may hold files of other kinds beside the ones the rule asks for.
                    continue;
                }
                // For the folder "Assets/UI" and its file "Assets/UI/Shop/Buy.json", "path" gives
                // that whole path and "relative" gives "Shop/Buy.json". Backslashes become slashes
                // so that addresses read the same on each platform.
                var address = addressing == "path"
                    ? Path.GetRelativePath(contentRoot, file).Replace('\\', '/')
                    : Path.GetRelativePath(folder, file).Replace('\\', '/');
                AddLocation(address, file, kinds, defaultKind, labels);
            }
        }

        private void AddLocation(string address, string file, AssetKind kinds, AssetKind defaultKind, List<string> labels)
        {
            // When the locator already has this address and file, only the labels are added and
            // the kinds given first stand. As entries are read before folders, an explicit entry's
            // kind wins over that of a rule covering the same file.
            var location = Locator.Existing(address, file);
            if (location == null)
            {
                location = new ResourceLocation(address, file, kinds, defaultKind);
                Locator.Add(location);
            }
            foreach (var label in labels)
            {
                Locator.AddLabel(location, label);
            }
        }

        /// <summary>
        /// Without "kind" the file keeps what its extension allows, with that extension's default.
        /// With it, the result is narrowed to the declared kind, or to None when the file cannot be
        /// declared so: ReadEntry refuses that and ReadFolder skips the file. The default means
        /// nothing when Kinds is None.
        /// </summary>
        private (AssetKind Kinds, AssetKind Default) Kinds(JsonElement element, string where, string file, AssetKind allowed)
        {
            if (!element.TryGetProperty("kind", out var kindElement))
            {
                return (allowed, AssetFileKinds.Default(file));
            }
            if (kindElement.ValueKind != JsonValueKind.String)
            {
                throw Fail($"{where}: \"kind\" must be a string");
            }
            var kind = AssetFileKinds.Parse(kindElement.GetString()!);
            if (kind == AssetKind.None)
            {
                throw Fail($"{where}: unknown kind \"{kindElement.GetString()}\" (text, template, scene, sprite, font, material)");
            }
            return (AssetFileKinds.Declarable(file) & kind, kind);
        }

        private List<string> Labels(JsonElement element, string where)
        {
            var labels = new List<string>();
            var index = 0;
            foreach (var label in Array(element, "labels", where))
            {
                if (label.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(label.GetString()))
                {
                    throw Fail($"{where}.labels[{index}] must be a non-empty string");
                }
                labels.Add(label.GetString()!);
                index++;
            }
            return labels;
        }

        /// <summary>
        /// An absent member counts as an empty array, but a JSON null is present and fails. Within
        /// Reader this name hides the framework's array class, hence the written-out System.Array
        /// in the other methods.
        /// </summary>
        private IEnumerable<JsonElement> Array(JsonElement element, string name, string where)
        {
            if (!element.TryGetProperty(name, out var value))
            {
                return [];
            }
            if (value.ValueKind != JsonValueKind.Array)
            {
                throw Fail($"{where}: \"{name}\" must be an array");
            }
            return value.EnumerateArray();
        }

        /// <summary>
        /// Must run before the other members are looked up, since looking up a property on an
        /// element that is no object throws an error that names neither the catalog nor the place.
        /// Names are compared with case.
        /// </summary>
        private void RequireObject(JsonElement element, string where, params string[] known)
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw Fail($"{where} must be an object");
            }
            foreach (var member in element.EnumerateObject())
            {
                if (System.Array.IndexOf(known, member.Name) < 0)
                {
                    throw Fail($"{where}: unknown member \"{member.Name}\"");
                }
            }
        }

        private string RequiredString(JsonElement element, string name, string where)
        {
            if (!element.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String
                || string.IsNullOrEmpty(value.GetString()))
            {
                throw Fail($"{where} needs \"{name}\" (a non-empty string)");
            }
            return value.GetString()!;
        }

        private string FullPath(string path, string where)
        {
            // Comes first because Path.GetFullPath throws its own exception on a NUL; the message
            // shows the character as \0.
            if (path.Contains('\0', StringComparison.Ordinal))
            {
                throw Fail($"{where}: the path \"{path.Replace("\0", "\\0", StringComparison.Ordinal)}\" holds a NUL character");
            }
            if (downloaded && !DownloadedPathStaysInside(path))
            {
                throw Fail($"{where}: \"{path}\" leaves the downloaded content's folder");
            }
            // A rooted path replaces the content root in Path.Combine, and ".." is resolved here,
            // so the result may lie outside the root; callers must test it with IsInsideRoot.
            return Path.GetFullPath(Path.Combine(contentRoot, path));
        }

        // A downloaded catalog names only relative paths below its own root: no root, no drive, no "..".
        private bool DownloadedPathStaysInside(string path)
        {
            // The colon test also refuses "C:x.json" on systems where that does not count as
            // rooted.
            if (Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal))
            {
                return false;
            }
            // "a/../b.json" would resolve to a place inside the root, yet is refused for its ".."
            // part. Splitting at both separators finds "..\" also where the backslash is an
            // ordinary character; a name such as "a..b" passes.
            return IsInsideRoot(Path.GetFullPath(Path.Combine(_root, path))) && !path.Split('/', '\\').Contains("..");
        }

        /// <summary>
        /// Compares text with case, so the path must already be absolute and free of "..". The
        /// added separator keeps "/game-old/x" from counting as inside "/game".
        /// </summary>
        private bool IsInsideRoot(string path) =>
            path == _root || path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

        /// <summary>
        /// Only builds the exception; the caller has to throw it.
        /// </summary>
        private AssetLoadException Fail(string problem) => new(catalogFile, problem);
    }
}

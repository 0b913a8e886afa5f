/*
 * Turns the bytes of one content file into an engine object of the requested kind. The store calls
 * Load when it holds no live entry for that file and kind; Load reads the whole file, then hands
 * the bytes to the branch for the kind. Nothing is cached or counted here: the store does both,
 * and its resolver records the assets a template names. Faults found here are thrown as
 * AssetLoadException with the file's path.
 */
using System.Text.Json;

namespace Host.Assets;

/// <summary>Reads one content file as one kind of asset; a missing or malformed file fails naming it.</summary>
internal static class AssetFileLoader
{
    /// <summary>
    /// Takes exactly one kind: Scene, None or a combination such as Template | Text reaches the
    /// last arm and fails. Only the template branch uses the resolver. Because the read comes
    /// first, a missing file is reported as missing even when the kind is unsupported too.
    /// </summary>
    public static EngineObject Load(string file, AssetKind kind, IAssetReferenceResolver assets)
    {
        var bytes = Read(file);
        var name = Path.GetFileNameWithoutExtension(file);
        return kind switch
        {
            AssetKind.Text => new TextAsset(name, bytes),
            AssetKind.Sprite => LoadSprite(file, name, bytes),
            AssetKind.Font => LoadFont(file, name, bytes),
            AssetKind.Material => LoadMaterial(file, name, bytes),
            AssetKind.Template => SceneDocument.Build(file, bytes, assets, singleRoot: true)[0],
            _ => throw new AssetLoadException(file, $"cannot be loaded as {kind}"),
        };
    }

    public static byte[] Read(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this catch must stay ahead of the
            // general one, or a missing file would be reported as unreadable.
            throw new AssetLoadException(file, "the file is missing", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(file, $"the file cannot be read: {e.Message}", e);
        }
    }

    private static Sprite LoadSprite(string file, string name, byte[] bytes)
    {
        // A null problem means the header was read and the width and height can be used; otherwise
        // the text becomes the error.
        var problem = PngHeader.TryRead(bytes, out var width, out var height);
        return problem == null ? new Sprite(name, file, bytes, width, height) : throw new AssetLoadException(file, problem);
    }

    private static Font LoadFont(string file, string name, byte[] bytes)
    {
        // The length is capped so that a 3-byte or empty file gives a shorter span, which matches
        // no 4-byte signature, instead of making AsSpan throw.
        var head = bytes.AsSpan(0, Math.Min(4, bytes.Length));
        var known = head.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || head.SequenceEqual("true"u8)
            || head.SequenceEqual("OTTO"u8) || head.SequenceEqual("ttcf"u8);
        return known ? new Font(name, file, bytes) : throw new AssetLoadException(file, "not a TrueType or OpenType font (unknown signature)");
    }

    private static Material LoadMaterial(string file, string name, byte[] bytes)
    {
        using (var document = ContentJson.Parse(file, bytes))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new AssetLoadException(file, "a material must be a JSON object");
            }
            string? shader = null;
            var color = Color.White;
            var passes = new List<string>();
            foreach (var member in root.EnumerateObject())
            {
                switch (member.Name)
                {
                    // A shader that is empty or not a string fails this guard and falls to the
                    // default case, so it is rejected as unexpected.
                    case "shader" when member.Value.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(member.Value.GetString()):
                        shader = member.Value.GetString();
                        break;
                    case "color":
                        // The empty object table and NoAssets leave the reader nothing to resolve
                        // references against.
                        color = (Color)new FieldValueReader(file, new Dictionary<long, EngineObject>(), NoAssets.Instance)
                            .Read(member.Value, typeof(Color), "color")!;
                        break;
                    case "passes" when member.Value.ValueKind == JsonValueKind.Array:
                        foreach (var pass in member.Value.EnumerateArray())
                        {
                            passes.Add(pass.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(pass.GetString())
                                ? pass.GetString()!
                                : throw new AssetLoadException(file, "passes: every pass is a non-empty name"));
                        }
                        break;
                    default:
                        throw new AssetLoadException(file, $"unexpected \"{member.Name}\" (a material has \"shader\" (a name), \"color\" and \"passes\" (names))");
                }
            }
            // Checked after the loop because members may come in any order: {} fails here, while a
            // shader alone gives a white material with no passes.
            return new Material(name, shader ?? throw new AssetLoadException(file, "a material needs \"shader\""), color, passes);
        }
    }

    private sealed class NoAssets : IAssetReferenceResolver
    {
        public static readonly NoAssets Instance = new();

        public EngineObject? Resolve(string address, Type type) => null;
    }
}

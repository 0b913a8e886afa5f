/*
 * Runs Publisher.Publish on a small content folder, with the content and the output both below one
 * temporary folder that Dispose deletes. The refusal theory first fills the output, then spoils
 * the input, and compares byte snapshots taken on either side of the failed call. The other test
 * publishes successfully and reads the catalog and the manifest back to compare them with the
 * published files.
 */
using System.Text.Json;
using ContentPublisher;
using Game.App;
using Game.Assets;
using Host.Assets;

namespace Game.Tests.App;

/// <summary>What the publishing tool refuses, and what it leaves out of the catalog it publishes.</summary>
public sealed class PublisherTests : IDisposable
{
    private const string SystemFont = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    private readonly string _folder = Directory.CreateTempSubdirectory("publisher-").FullName;

    public PublisherTests()
    {
        Write("Assets/a.txt", "a");
        // With two dollar signs only double braces interpolate, so the single ones stay JSON. The
        // first entry has an absolute path and the last climbs out with "..", which leaves "A" as
        // the only one inside the content.
        Write("Assets/catalog.json", $$"""
            { "entries": [
                { "address": "Fonts/Default", "file": "{{SystemFont}}", "labels": ["fonts"] },
                { "address": "A", "file": "Assets/a.txt" },
                { "address": "Fonts/Near", "file": "../fonts/near.ttf" } ] }
            """);
    }

    private string Content => Path.Combine(_folder, "content");

    private string Output => Path.Combine(_folder, "server");

    private string Platform => Path.Combine(Output, AddressableHelper.BundlePlatformStr);

    /// <summary>
    /// The first value selects the fault that the test sets up. The last is only a fragment of the
    /// message, since the full text may hold temporary paths.
    /// </summary>
    public static TheoryData<string, Type, string> Refusals => new()
    {
        { "not a publication", typeof(IOException), "holds files that are no earlier publication; choose an empty output folder" },
        { "colon", typeof(InvalidDataException), "'Assets/a:b.txt' cannot be published: the path holds a backslash or a colon." },
        { "backslash", typeof(InvalidDataException), "'Assets/a\\b.txt' cannot be published: the path holds a backslash or a colon." },
        { "no catalog", typeof(InvalidDataException), "is no content folder: it has no Assets/catalog.json." },
        { "catalog names a missing file", typeof(AssetLoadException), "Assets/missing.txt" },
    };

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_publication_names_the_cause_and_leaves_the_output_folder_as_it_was(string fault, Type error, string message)
    {
        // Each refusal meets an output folder that already holds something: an earlier publication, or a stray file.
        if (fault == "not a publication")
        {
            Directory.CreateDirectory(Platform);
            File.WriteAllText(Path.Combine(Platform, "notes.txt"), "mine");
        }
        else
        {
            // A valid publication of version 1 gives the refused version 2 something it could
            // damage.
            Publisher.Publish(Content, Output, "1");
        }

        switch (fault)
        {
            case "colon":
                Write("Assets/a:b.txt", "b");
                break;
            // The name holds a real backslash only where the file system allows one, as on Linux;
            // on Windows it would separate folders.
            case "backslash":
                Write("Assets/a\\b.txt", "b");
                break;
            case "no catalog":
                File.Delete(Path.Combine(Content, "Assets/catalog.json"));
                break;
            case "catalog names a missing file":
                // Replaces the whole catalog. "A" still resolves, so the refusal can only be about
                // the missing file of "B".
                Write("Assets/catalog.json", """{ "entries": [ { "address": "A", "file": "Assets/a.txt" }, { "address": "B", "file": "Assets/missing.txt" } ] }""");
                break;
        }

        // Taken after the fault is in place, so any difference later comes from the refused call
        // alone.
        string[] before = Snapshot();

        // This overload wants the exact type; a derived exception would fail the test.
        Exception refused = Assert.Throws(error, () => Publisher.Publish(Content, Output, "2"));

        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Catalog_entries_naming_files_outside_the_content_are_left_out_and_reported_and_the_rest_is_published()
    {
        Publisher.Result result = Publisher.Publish(Content, Output, "1");

        Assert.Equal([$"Fonts/Default ({SystemFont})", "Fonts/Near (../fonts/near.ttf)"], result.LeftOut);
        using JsonDocument catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Platform, UpdateManifest.CatalogPath)));
        Assert.Equal(["A"], catalog.RootElement.GetProperty("entries").EnumerateArray().Select(e => e.GetProperty("address").GetString()));
        UpdateManifest manifest = UpdateManifest.Parse(File.ReadAllBytes(result.ManifestPath));
        Assert.Equal("1", manifest.Version);
        // The catalog is listed in the manifest like any other published file.
        Assert.Equal(["Assets/a.txt", UpdateManifest.CatalogPath], manifest.Files.Select(f => f.Path));
        // The published catalog differs from the source one, as two entries are gone, so its
        // manifest record has to describe the filtered file for this to match.
        Assert.All(manifest.Files, f => Assert.True(ContentDownloader.Matches(f, Path.Combine(Platform, f.Path)), f.Path));
    }

    /// <summary>
    /// Takes a path relative to the content folder and overwrites an existing file, which lets a
    /// case replace the catalog written by the constructor.
    /// </summary>
    private void Write(string path, string text)
    {
        string file = Path.Combine(Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    // Every file below the output folder with its bytes, to show that a refusal changed nothing there.
    private string[] Snapshot() =>
        [.. Directory.EnumerateFiles(Output, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => Path.GetRelativePath(Output, f) + ": " + Convert.ToHexString(File.ReadAllBytes(f)))];
}

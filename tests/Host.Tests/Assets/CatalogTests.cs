/*
 * Checks how the asset catalog is read and how its faults surface. Each test writes a catalog and
 * asset files into a temporary content root, starts initialisation or a load, and inspects the
 * locator or the AssetLoadException that results. Faults in the catalog, including entries whose
 * files do not exist, fail initialisation; faults in the content of an asset file appear only when
 * that asset is loaded. The files must be written before the first asset call, because that call
 * is what brings the catalog in.
 */
using Host.Assets;

namespace Host.Tests.Assets;

public sealed class CatalogTests : AssetTestBase
{
    public static TheoryData<string, string> MalformedCatalogs => new()
    {
        { "{ \"entries\": [ ", "invalid JSON at line" },
        { "[]", "the catalog must be a JSON object" },
        { "{ \"entries\": {} }", "catalog: \"entries\" must be an array" },
        { "{ \"groups\": [] }", "unknown member \"groups\"" },
        { "{ \"entries\": [ { \"file\": \"Assets/a.txt\" } ] }", "entries[0] needs \"address\"" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/missing.txt\" } ] }", "entries[0]: the file \"Assets/missing.txt\" does not exist" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/a.exe\" } ] }", "has an extension that is no asset type" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/a.txt\", \"kind\": \"scene\" } ] }", "a \".txt\" file cannot be a scene" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/a.txt\", \"kind\": \"movie\" } ] }", "unknown kind \"movie\"" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/a.txt\", \"labels\": [ 3 ] } ] }", "entries[0].labels[0] must be a non-empty string" },
        { "{ \"folders\": [ { \"folder\": \"Assets/Nope\", \"addresses\": \"path\" } ] }", "folders[0]: the folder \"Assets/Nope\" does not exist" },
        { "{ \"folders\": [ { \"folder\": \"Assets\", \"addresses\": \"name\" } ] }", "\"addresses\" must be \"path\"" },
        { "{\"\\x80\":1}", "invalid UTF-8 at byte 2" },
        { "{\"entries\":[{\"address\":\"\\ud800\"}]}", "document.entries[0].address: the string is not valid text" },
        { "{\"entries\":[{\"address\":\"a\",\"file\":\"\\u0000\"}]}", "entries[0]: the path \"\\0\" holds a NUL character" },
        { "{ \"folders\": [ { \"folder\": \"/\", \"addresses\": \"path\" } ] }", "folders[0]: the folder \"/\" is outside the content root" },
        { "{ \"folders\": [ { \"folder\": \"/proc/self\", \"addresses\": \"path\" } ] }", "the folder \"/proc/self\" is outside the content root" },
        { "{ \"folders\": [ { \"folder\": \"Assets/../..\", \"addresses\": \"path\" } ] }", "the folder \"Assets/../..\" is outside the content root" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"/etc/hostname\" } ] }", "entries[0]: \"/etc/hostname\" is outside the content root" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"../a.txt\", \"kind\": \"text\" } ] }", "entries[0]: \"../a.txt\" is outside the content root" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/../../a.png\" } ] }", "only a font entry may name a file there" },
    };

    [Theory]
    [MemberData(nameof(MalformedCatalogs))]
    public void A_malformed_catalog_fails_initialisation_naming_the_catalog_and_the_fault(string catalog, string expected)
    {
        UseTemporaryRoot();
        // These two files exist so that the rows naming them get past the missing-file check and
        // reach the fault they are about.
        Write("Assets/a.txt", "a");
        Write("Assets/a.exe", "a");
        // WriteBytes is needed here because one row holds a byte that is not valid UTF-8, which
        // writing a string as text could not produce.
        var file = WriteBytes(AssetCatalog.DefaultPath, catalog);

        var init = AssetSystem.InitializeAsync();
        Host.RunFrame();

        Assert.Equal(OperationStatus.Failed, init.Status);
        var error = Assert.IsType<AssetLoadException>(init.OperationException);
        Assert.Equal(Path.GetFullPath(file), error.FilePath);
        Assert.Contains(expected, error.Problem);
        // A failed initialisation must leave no locator behind, not even for the entries read
        // before the fault.
        Assert.Empty(AssetSystem.ResourceLocators);
    }

    [Fact]
    public void A_missing_catalog_fails_initialisation_and_every_load_after_it()
    {
        // The temporary root starts with empty Assets and Resources folders, so there is no
        // catalog to find.
        UseTemporaryRoot();

        var init = AssetSystem.InitializeAsync();
        // The load is queued while initialisation is still pending. It has to end with its own
        // error about initialisation instead of waiting on a catalog that will not come.
        var load = AssetSystem.LoadAssetAsync<TextAsset>("A");
        Host.RunFrame();

        Assert.Contains("the catalog file is missing", init.OperationException!.Message);
        Assert.Contains("could not initialise", load.OperationException!.Message);
    }

    [Fact]
    public void An_explicit_entry_and_a_folder_rule_for_the_same_address_and_file_make_one_location_with_both_labels()
    {
        UseTemporaryRoot();
        Write("Assets/Texts/a.txt", "a");
        Write("Assets/Texts/b.bytes", "b");
        Write("Assets/Texts/notes.md", "not an asset");
        // The "relative" rule gives the addresses a.txt and b.bytes, and the "path" rule gives
        // Assets/Texts/a.txt and Assets/Texts/b.bytes. The explicit entry and the relative rule
        // agree on both address and file for a.txt, so they merge instead of clashing. The file
        // notes.md has no asset extension and is skipped by both rules.
        Write(AssetCatalog.DefaultPath, """
            { "entries": [ { "address": "a.txt", "file": "Assets/Texts/a.txt", "labels": ["first"] } ],
              "folders": [ { "folder": "Assets/Texts", "addresses": "relative", "labels": ["all"] },
                           { "folder": "Assets/Texts", "addresses": "path" } ] }
            """);

        var locator = AssetSystem.InitializeAsync().WaitForCompletion()!;

        // A null type asks for locations of any type, and a label works as a key just as an
        // address does.
        Assert.True(locator.Locate("all", null, out var all));
        Assert.Equal(["a.txt", "b.bytes"], all!.Select(l => l.PrimaryKey));
        // The merged location keeps the explicit entry's label first and adds the folder rule's
        // label after it.
        Assert.Equal(["first", "all"], ((ResourceLocation)all![0]).Labels);
        Assert.True(locator.Locate("Assets/Texts/b.bytes", typeof(TextAsset), out _));
        Assert.False(locator.Locate("notes.md", null, out _));
    }

    [Fact]
    public void A_file_removed_after_initialisation_fails_its_load_naming_the_file()
    {
        UseTemporaryRoot();
        var file = Write("Assets/a.txt", "a");
        Write(AssetCatalog.DefaultPath, """{ "entries": [ { "address": "A", "file": "Assets/a.txt" } ] }""");
        AssetSystem.InitializeAsync().WaitForCompletion();
        // The file has to exist until initialisation is over, since a catalog that names a missing
        // file is itself refused. Deleting it here moves the failure to the load.
        File.Delete(file);

        var load = AssetSystem.LoadAssetAsync<TextAsset>("A");
        Host.RunFrame();

        var error = Assert.IsType<AssetLoadException>(load.OperationException);
        Assert.Equal((Path.GetFullPath(file), "the file is missing"), (error.FilePath, error.Problem));
    }

    [Theory]
    [InlineData("star.png", "\u0089PNG\r\n\u001a\n", "too short for a PNG header")]
    [InlineData("star.png", "GIF89a, not a PNG at all, long enough", "not a PNG file (bad signature)")]
    [InlineData("font.ttf", "not a font", "not a TrueType or OpenType font")]
    [InlineData("glow.mat", "{ \"color\": [1, 1, 1] }", "a material needs \"shader\"")]
    [InlineData("glow.mat", "{ \"shader\": \"S\", \"passes\": [\"\"] }", "every pass is a non-empty name")]
    public void A_malformed_asset_file_fails_its_load_naming_the_file(string name, string content, string expected)
    {
        UseTemporaryRoot();
        var file = Write("Assets/" + name, content);
        // With two dollar signs only {{name}} is filled in, and the single braces stay as JSON.
        Write(AssetCatalog.DefaultPath, $$"""{ "entries": [ { "address": "A", "file": "Assets/{{name}}" } ] }""");

        // Asking for object matches an asset of any type, so one test serves images, fonts and
        // materials. The load also initialises the catalog, which is valid here, so the error
        // comes from the asset file alone.
        var load = AssetSystem.LoadAssetAsync<object>("A");
        Host.RunFrame();

        var error = Assert.IsType<AssetLoadException>(load.OperationException);
        Assert.Equal(Path.GetFullPath(file), error.FilePath);
        Assert.Contains(expected, error.Problem);
    }
}

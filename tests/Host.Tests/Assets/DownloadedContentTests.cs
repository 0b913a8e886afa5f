/*
 * Places a second content set in a Downloaded folder under a temporary shipped root and switches
 * to it with ContentFolder.Downloaded followed by AssetSystem.UpdateCatalogs. One test checks the
 * order in which the two catalogs answer, the other that a refused catalog leaves the earlier
 * locators working. The folder setting is static, so each test clears it in a finally block.
 */
using Host.Assets;

namespace Host.Tests.Assets;

/// <summary>A downloaded content set beside the shipped one: its catalog comes first, and it may name only its own files.</summary>
public sealed class DownloadedContentTests : AssetTestBase
{
    /// <summary>
    /// The base constructor sets the content root but not this folder, so a value left from
    /// elsewhere is cleared before the test begins.
    /// </summary>
    public DownloadedContentTests() => ContentFolder.Downloaded = null;

    /// <summary>
    /// SHIPPED is replaced in the test by the absolute path of a shipped file, which is known only
    /// once the temporary root exists. The relative file rows also lead to that file: from
    /// Downloaded, ../Assets/a.txt is the shipped a.txt. They are thus refused for leaving the
    /// folder, not because the file is missing.
    /// </summary>
    public static TheoryData<string, string> CatalogsThatLeave => new()
    {
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"../Assets/a.txt\" } ] }", "\"../Assets/a.txt\" leaves the downloaded content's folder" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"Assets/../../Assets/a.txt\" } ] }", "leaves the downloaded content's folder" },
        { "{ \"entries\": [ { \"address\": \"A\", \"file\": \"SHIPPED\" } ] }", "leaves the downloaded content's folder" },
        { "{ \"folders\": [ { \"folder\": \"..\", \"addresses\": \"path\" } ] }", "\"..\" leaves" },
    };

    [Fact]
    public void The_downloaded_catalog_is_asked_first_and_the_shipped_one_keeps_what_only_it_has()
    {
        string shipped = UseTemporaryRoot();
        Write("Assets/a.txt", "shipped a");
        Write("Assets/b.txt", "shipped b");
        Write(AssetCatalog.DefaultPath, """{ "folders": [ { "folder": "Assets", "addresses": "relative" } ] }""");
        string downloaded = Path.Combine(shipped, "Downloaded");
        WriteBelow(downloaded, "Assets/a.txt", "downloaded a");
        WriteBelow(downloaded, AssetCatalog.DefaultPath, """{ "folders": [ { "folder": "Assets", "addresses": "relative" } ] }""");

        // This load initialises from the shipped catalog alone and leaves its asset loaded. The
        // later load of the same address must still give the downloaded text and not that earlier
        // asset.
        Assert.Equal("shipped a", Load("a.txt"));
        ContentFolder.Downloaded = downloaded;
        try
        {
            AssetSystem.UpdateCatalogs();

            Assert.Equal(2, AssetSystem.ResourceLocators.Count);
            Assert.Equal("downloaded a", Load("a.txt"));
            // Only the shipped catalog has b.txt, so the lookup has to go on to the second
            // locator.
            Assert.Equal("shipped b", Load("b.txt"));
        }
        finally
        {
            ContentFolder.Downloaded = null;
        }
    }

    [Theory]
    [MemberData(nameof(CatalogsThatLeave))]
    public void A_downloaded_catalog_naming_a_file_outside_its_folder_is_refused_and_the_locators_stay(string catalog, string expected)
    {
        string shipped = UseTemporaryRoot();
        Write("Assets/a.txt", "shipped a");
        string absolute = Path.GetFullPath(Path.Combine(shipped, "Assets/a.txt"));
        // The shipped catalog may use an absolute path because it lies inside the content root.
        // The same path in the downloaded catalog is refused.
        Write(AssetCatalog.DefaultPath, $$"""{ "entries": [ { "address": "A", "file": "{{absolute}}" } ] }""");
        string downloaded = Path.Combine(shipped, "Downloaded");
        WriteBelow(downloaded, "Assets/b.txt", "b");
        WriteBelow(downloaded, AssetCatalog.DefaultPath, catalog.Replace("SHIPPED", absolute, StringComparison.Ordinal));
        Assert.Equal("shipped a", Load("A"));

        ContentFolder.Downloaded = downloaded;
        try
        {
            // UpdateCatalogs throws to its caller, unlike InitializeAsync, which reports a bad
            // catalog through its handle.
            var error = Assert.Throws<AssetLoadException>(AssetSystem.UpdateCatalogs);

            Assert.Contains(expected, error.Problem, StringComparison.Ordinal);
            Assert.Single(AssetSystem.ResourceLocators);
            Assert.Equal("shipped a", Load("A"));
        }
        finally
        {
            ContentFolder.Downloaded = null;
        }
    }

    /// <summary>
    /// The base class helpers write below ContentFolder.Root, so this one takes the root as an
    /// argument to reach the downloaded folder.
    /// </summary>
    private static void WriteBelow(string root, string relativePath, string text)
    {
        var file = Path.Combine(root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Gives the text at an address, or null when the load ends without a result.
    /// </summary>
    private string? Load(string address)
    {
        var handle = AssetSystem.LoadAssetAsync<TextAsset>(address);
        handle.WaitForCompletion();
        Host.RunFrame();
        return handle.Result?.Text;
    }
}

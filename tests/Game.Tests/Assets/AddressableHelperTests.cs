/*
 * Pins the path, size and file-search rules of AddressableHelper with a headless engine alive
 * around each test. xUnit builds a new instance per test, so each one gets its own engine and a
 * scratch folder path named by a fresh GUID, and Dispose clears both. The search tests use the
 * scratch folder; the downloaded-copy test has to write into the helper's own persistent folder
 * and so deletes its file itself.
 */
using Game.Assets;
using Host.Testing;

namespace Game.Tests.Assets;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the helper keeps its folder per process.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AddressableHelperTests : IDisposable
{
    private readonly HeadlessEngine m_Host = new();
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "asset-helper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        m_Host.Dispose();
        // The folder exists only once Write has run, and Directory.Delete throws on a missing one.
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    /// <summary>
    /// The floor is the number of trailing segments to cut: "a/b/c" with 2 loses "/c", then "/b",
    /// and leaves "a". Zero or a negative floor cuts nothing.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", 1, "a/b")]
    [InlineData("a/b/c", 2, "a")]
    [InlineData("a/b/c", 0, "a/b/c")]
    [InlineData("a/b/c", -1, "a/b/c")]
    public void The_parent_folder_is_cut_before_the_last_separators(string dir, int floor, string expected) =>
        Assert.Equal(expected, AddressableHelper.GetParentDir(dir, floor));

    [Fact]
    public void A_floor_beyond_the_separators_fails()
    {
        // "a/b" has one separator, so the second cut finds none and the call throws instead of
        // returning an empty path.
        Assert.Throws<ArgumentOutOfRangeException>(() => AddressableHelper.GetParentDir("a/b", 2));
    }

    [Theory]
    [InlineData(1048576L, 1f)]
    [InlineData(524288L, 0.5f)]
    [InlineData(0L, 0f)]
    public void Sizes_are_megabytes(long bytes, float megabytes) => Assert.Equal(megabytes, AddressableHelper.GetSize(bytes));

    [Fact]
    public void The_platform_and_the_folders_are_the_kept_ones()
    {
        Assert.Equal(TargetPlatform.Android, AddressableHelper.BundlePlatform);
        Assert.Equal("Android", AddressableHelper.BundlePlatformStr);
        // The trailing slash is part of the contract, since file names are appended by plain
        // concatenation.
        Assert.EndsWith("/", AddressableHelper.StreamingAssetsPath, StringComparison.Ordinal);
        Assert.StartsWith(AddressableHelper.PersistentDataPath, AddressableHelper.PersistentDataPath4Res, StringComparison.Ordinal);
        Assert.True(Directory.Exists(AddressableHelper.PersistentDataPath4Res));
        Assert.Equal("updatefileinfo.bytes", AddressableHelper.UpdateFileInfoName);
    }

    [Fact]
    public void A_downloaded_copy_is_preferred_to_the_shipped_one()
    {
        var name = Guid.NewGuid().ToString("N") + ".bytes";
        // No file of this random name exists anywhere, so the shipped path is returned without a
        // check that the file is there.
        Assert.Equal(AddressableHelper.StreamingAssetsPath + name, AddressableHelper.GetResPathInPersistentOrStream(name));

        // The folder is kept per process and may belong to an engine of an earlier test that has gone.
        Directory.CreateDirectory(AddressableHelper.PersistentDataPath4Res);
        var downloaded = AddressableHelper.PersistentDataPath4Res + name;
        File.WriteAllText(downloaded, "x");
        try
        {
            Assert.Equal(downloaded, AddressableHelper.GetResPathInPersistentOrStream(name));
        }
        finally
        {
            File.Delete(downloaded);
        }
    }

    /// <summary>
    /// The second case enters "a" and then climbs two levels, ending one above the content folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.bytes")]
    [InlineData("a/../../outside.bytes")]
    [InlineData("a\\..\\..\\outside.bytes")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/outside.bytes")]
    public void A_path_that_leaves_the_content_folder_is_refused(string relativePath)
    {
        var error = Assert.Throws<ArgumentException>(() => AddressableHelper.GetResPathInPersistentOrStream(relativePath));
        Assert.Contains(relativePath, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Files_of_one_exact_name_are_found_folder_by_folder()
    {
        Write("root/Catalog.json");
        // On a case-insensitive file system this overwrites the file above, which keeps its name,
        // so the expected list still holds.
        Write("root/catalog.json");
        Write("root/a/Catalog.json");
        Write("root/a/deep/Catalog.json");
        Write("root/b/Other.json");
        var found = new List<string>();

        AddressableHelper.GetFileInFolder(Path.Combine(m_Folder, "root"), "Catalog.json", found);

        var relative = found.Select(path => Path.GetRelativePath(m_Folder, path).Replace('\\', '/')).ToList();
        Assert.Equal("root/Catalog.json", relative[0]);
        // Sorting leaves the order of siblings open; only root first and parent before child are
        // required.
        Assert.Equal(["root/Catalog.json", "root/a/Catalog.json", "root/a/deep/Catalog.json"], relative.Order(StringComparer.Ordinal));
        Assert.True(relative.IndexOf("root/a/Catalog.json") < relative.IndexOf("root/a/deep/Catalog.json"));
    }

    [Fact]
    public void A_missing_folder_fails_and_no_result_list_means_nothing_is_done()
    {
        var missing = Path.Combine(m_Folder, "missing");

        // The null list ends the call before the folder is looked at, so the missing folder does
        // not throw here.
        AddressableHelper.GetFileInFolder(missing, "x", null);
        var error = Assert.Throws<DirectoryNotFoundException>(() => AddressableHelper.GetFileInFolder(missing, "x", []));
        Assert.Contains(missing, error.Message, StringComparison.Ordinal);
    }

    private void Write(string relativePath)
    {
        var path = Path.Combine(m_Folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, relativePath);
    }
}

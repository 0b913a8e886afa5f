using Game.Tests.Tables;
using Host.Assets;

namespace Game.Tests.App;

/// <summary>
/// A temporary copy of the shipped addressable content, made the current one with a fresh asset
/// system; disposing it puts the shipped content back.
/// </summary>
internal sealed class ContentCopy : IDisposable
{
    private const string TableFolder = "Assets/ClientServer/Data/Tables/Gen/NoHotfix";

    private readonly string _shipped = Path.Combine(SampleTables.RepositoryRoot, "content");

    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("gameroot-content-").FullName;
        string assets = Path.Combine(_shipped, "Assets");
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Root, "Assets", Path.GetRelativePath(assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        AssetSystem.Reset();
        ResourceMgr.ResetForTests();
        ContentFolder.Root = Root;
    }

    public string Root { get; }

    public string TablePath(string fileName) => Path.Combine(Root, TableFolder, fileName + ".bytes");

    /// <summary>Initialises the resource manager and waits for it, as start-up does before it reads the tables.</summary>
    public static void Initialize()
    {
        var initialization = ResourceMgr.Instance.Init();
        initialization.WaitForCompletion();
        Assert.True(initialization.Status == OperationStatus.Succeeded, initialization.OperationException?.Message);
    }

    public void Dispose()
    {
        AssetSystem.Reset();
        ResourceMgr.ResetForTests();
        ContentFolder.Root = _shipped;
        Directory.Delete(Root, recursive: true);
    }
}

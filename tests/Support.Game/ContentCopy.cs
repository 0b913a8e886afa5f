using Game.App;
using Game.Assets;
using Host.Assets;

namespace Tests.Support.Game;

/// <summary>
/// A temporary copy of the shipped addressable content, made the current one with a fresh asset
/// system and resource manager; disposing it puts the shipped content back.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("content-copy-").FullName;
        string assets = Path.Combine(Repository.Content, "Assets");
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

    public string TablePath(string fileName) => Path.Combine(Root, GameRoot.TableAddress(fileName));

    public void DeleteTable(string fileName) => File.Delete(TablePath(fileName));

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
        ContentFolder.Root = Repository.Content;
        Directory.Delete(Root, recursive: true);
    }
}

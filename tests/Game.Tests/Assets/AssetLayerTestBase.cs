using Game.Assets;
using Game.UI;
using Host.Assets;
using Host.Testing;

namespace Game.Tests.Assets;

/// <summary>A fresh engine, empty asset stores over the shipped content, a new resource manager and no language.</summary>
[Collection(ProcessStateCollection.Name)]
public abstract class AssetLayerTestBase : IDisposable
{
    protected const string Greeting = "Assets/LocalResources/Samples/Greeting.txt";
    protected const string Banner = "Assets/LocalResources/Samples/Banner.json";
    protected const string Panel = "Samples/SamplePanel";
    protected const string Star = "Samples/Star";

    protected AssetLayerTestBase()
    {
        ResetProcessState();
        Host = new HeadlessEngine();
    }

    protected static string ShippedContent { get; } = FindContent();

    protected HeadlessEngine Host { get; }

    protected static ResourceMgr Mgr => ResourceMgr.Instance;

    public void Dispose()
    {
        ResetProcessState();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Initialises the addressable content and waits for it, as the login procedure does.</summary>
    protected static void InitContent() => Mgr.Init().WaitForCompletion();

    /// <summary>Initialises the content and puts a counting addressable provider in place.</summary>
    protected static AddressableProvider InitCounting()
    {
        InitContent();
        var provider = new AddressableProvider { ABMode = true };
        Mgr.SetProvider(provider);
        return provider;
    }

    private static void ResetProcessState()
    {
        AssetSystem.Reset();
        BuiltinResources.Reset();
        ContentFolder.Root = ShippedContent;
        ResourceMgr.ResetForTests();
        MultiLanguageHelper.ResetForTests();
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Assets")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content folder above {AppContext.BaseDirectory}");
    }
}

using Host.Assets;
using Velmora;
using Velmora.ObjectPool;
using Velmora.UI;

namespace Framework.Tests.UI;

using ReferencePool = Velmora.ReferencePool;

/// <summary>A page manager set up as the page component sets it up, over fakes, with one group "Main".</summary>
public sealed class PageRig : IDisposable
{
    /// <param name="journal">Off for allocation counts: journaling a call builds a string.</param>
    public PageRig(bool configure = true, bool journal = true)
    {
        ReferencePool.ClearAll();
        Pools.Clock = () => Now;
        Helper = new FakePageHelper(journal ? Journal : null);
        if (!configure)
        {
            return;
        }

        Manager.SetResourceManager(Addressables);
        Manager.SetObjectPoolManager(Pools);
        Manager.SetPageHelper(Helper);
        Manager.SetPageTemplateLoader(Loader);
        Manager.AddPageGroup("Main", MainHelper);
    }

    public PageManager Manager { get; } = new();

    public ObjectPoolManager Pools { get; } = new();

    public FakeAddressables Addressables { get; } = new();

    public FakeTemplateLoader Loader { get; } = new();

    public FakePageHelper Helper { get; }

    public FakeGroupHelper MainHelper { get; } = new();

    public List<string> Journal { get; } = [];

    // Entries stamp their creation with the real clock, so the pool's clock starts there.
    public DateTime Now { get; set; } = DateTime.UtcNow;

    public IPageGroup Main => Manager.GetPageGroup("Main")!;

    public FakePage Open(string asset, bool pauseCovered = false, string group = "Main") =>
        (FakePage)Manager.OpenPage(asset, group, pauseCovered)!;

    public void Frame() => Manager.Update(0.1f, 0.1f);

    /// <summary>Records of the pooled type of that short name currently handed out (the manager's own are not public).</summary>
    public static int Using(string typeName) => Info(typeName).UsingReferenceCount;

    public static int Acquired(string typeName) => Info(typeName).AcquireReferenceCount;

    public void Dispose()
    {
        Manager.Shutdown();
        Pools.Shutdown();
        AssetSystem.Reset();
        ReferencePool.ClearAll();
    }

    private static ReferencePoolInfo Info(string typeName)
    {
        foreach (ReferencePoolInfo info in ReferencePool.GetAllReferencePoolInfos())
        {
            if (info.Type.Name == typeName)
            {
                return info;
            }
        }

        return default;
    }
}

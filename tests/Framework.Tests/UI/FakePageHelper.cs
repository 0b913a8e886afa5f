using Velmora.UI;

namespace Framework.Tests.UI;

/// <summary>Makes fake instances and pages; like the game's helper it keeps one page per instance.</summary>
public sealed class FakePageHelper(List<string>? journal) : IPageHelper
{
    public List<(object Template, object? Instance)> Released { get; } = [];

    public int Instantiated { get; private set; }

    /// <summary>When set, <see cref="CreatePage"/> makes no page.</summary>
    public bool RefusePages { get; set; }

    public bool FailInstantiate { get; set; }

    /// <summary>Runs on every page the helper makes, before the manager sees it.</summary>
    public Action<FakePage>? PageMade { get; set; }

    public object InstantiatePage(object pageAsset)
    {
        if (FailInstantiate)
        {
            throw new InvalidOperationException("instantiate refused");
        }

        Instantiated++;
        return new FakeInstance(pageAsset);
    }

    public IPage? CreatePage(object pageInstance, IPageGroup pageGroup, object? userData)
    {
        if (RefusePages)
        {
            return null;
        }

        FakeInstance instance = (FakeInstance)pageInstance;
        if (instance.Page is null)
        {
            instance.Page = new FakePage(instance, journal);
            PageMade?.Invoke(instance.Page);
        }

        return instance.Page;
    }

    public void ReleasePage(object pageAsset, object? pageInstance)
    {
        Released.Add((pageAsset, pageInstance));
        if (pageInstance is FakeInstance instance)
        {
            instance.Destroyed = true;
        }
    }
}

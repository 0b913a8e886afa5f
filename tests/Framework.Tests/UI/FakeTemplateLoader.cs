using Velmora.UI;

namespace Framework.Tests.UI;

/// <summary>Answers every synchronous template load with a new template, except for the names it is told are missing.</summary>
public sealed class FakeTemplateLoader : IPageTemplateLoader
{
    public HashSet<string> Missing { get; } = [];

    public List<string> Loads { get; } = [];

    public object? LoadPageTemplate(string pageAssetName)
    {
        Loads.Add(pageAssetName);
        return Missing.Contains(pageAssetName) ? null : "template:" + pageAssetName;
    }
}

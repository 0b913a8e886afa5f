using Game.Assets;
using Host;
using Velmora.UI;

namespace Game.UI;

/// <summary>Loads page templates for synchronous opens through the resource manager, as scene-object templates.</summary>
public sealed class UIPageTemplateLoader : IPageTemplateLoader
{
    public object? LoadPageTemplate(string pageAssetName) => ResourceMgr.Instance.LoadAssetSync<SceneObject>(pageAssetName);
}

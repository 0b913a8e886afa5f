using Game.Assets;
using Game.Foundation;
using Host;
using Velmora;
using Velmora.Addressables;
using Velmora.UI;

namespace Game.UI;

/// <summary>
/// The game's page helper: clones templates through the resource manager, names each instance after its page and
/// gives it the page class of that name, and releases templates through the addressables module.
/// </summary>
public sealed class UIPageHelper : IPageHelper
{
    public object InstantiatePage(object pageAsset) =>
        ResourceMgr.Instance.Instantiate(pageAsset as EngineObject)
        ?? throw new VelmoraException(Utility.Text.Format("Page template '{0}' can not be instantiated.", pageAsset));

    public IPage? CreatePage(object pageInstance, IPageGroup pageGroup, object? userData)
    {
        if (pageInstance is not SceneObject instance || !EngineObject.IsAlive(instance))
        {
            Logger.Error(Logger.Channel.UI, "uiPageObject is null.");
            return null;
        }

        if (userData is not UIData data)
        {
            Logger.Error(Logger.Channel.UI, Utility.Text.Format("Page open data is invalid for '{0}'.", instance.Name));
            return null;
        }

        instance.Name = data.PageName;
        if (pageGroup.Helper is Component groupHelper)
        {
            instance.Transform.SetParent(groupHelper.Transform, false);
        }

        if (instance.GetComponent<UIPage>() is { } attached)
        {
            return attached;
        }

        Type? pageType = FindPageType(data.PageName);
        if (pageType is null)
        {
            Logger.Error(Logger.Channel.UI, Utility.Text.Format("Can not find page class '{0}'.", data.PageName));
            return null;
        }

        return (UIPage)instance.AddComponent(pageType);
    }

    public void ReleasePage(object pageAsset, object? pageInstance)
    {
        VelmoraEntry.GetModule<IAddressablesManager>().UnloadAsset(pageAsset);
        if (pageInstance is EngineObject instance && EngineObject.IsAlive(instance))
        {
            EngineObject.Destroy(instance);
        }
    }

    // Only page classes of the game itself may be made from a page's name.
    private static Type? FindPageType(string pageName)
    {
        return GameClasses.Find(pageName, typeof(UIPage));
    }
}

using Game.HotUpdate;

namespace Game.Gameplay;

/// <summary>The view side's gameplay instance of a running game.</summary>
public class ViewGameplayInstance(string name, string configId) : GameplayInstance(name, configId)
{
    /// <summary>The local player's uid, asked of the hot-update module on every read; "test" when it has none. Main thread.</summary>
    public static string PlayerUid => HotFixInterface.AccountUtil.GetUID();

    public override T? AttachComponent<T>(Type? componentType = null)
        where T : class =>
        IsComponentTypeOf<ViewGameplayComponent>(componentType ?? typeof(T)) ? base.AttachComponent<T>(componentType) : null;
}

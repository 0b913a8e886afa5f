using Game.Foundation;

namespace Game.Gameplay;

/// <summary>
/// Base of the logic and view gameplay instances: its components in attach order, by id and by the exact type
/// each was attached under. Belongs to one thread: the logic thread for a logic instance, the main thread for a
/// view instance.
/// </summary>
public abstract class GameplayInstance
{
    private readonly List<GameplayComponent> _componentList = [];
    private readonly Dictionary<int, GameplayComponent> _componentIdMap = [];
    private readonly Dictionary<Type, GameplayComponent> _componentTypeMap = [];
    private int _componentIdCounter;

    protected GameplayInstance(string name, string configId)
    {
        Name = name;
        ConfigId = configId;
    }

    /// <summary>The gameplay name; with <see cref="ConfigId"/> it names the level folder of the layout files.</summary>
    public string Name { get; }

    /// <summary>The level config id.</summary>
    public string ConfigId { get; }

    public IReadOnlyList<GameplayComponent> Components => _componentList;

    /// <summary>
    /// Makes a component of <paramref name="componentType"/> (of <typeparamref name="T"/> when none) with this
    /// instance and the next component id, enters it under that type and runs its attach hooks. A type attached
    /// twice fails before anything changes: no component is made and no id is used up.
    /// </summary>
    public virtual T? AttachComponent<T>(Type? componentType = null)
        where T : GameplayComponent
    {
        var type = componentType ?? typeof(T);
        if (_componentTypeMap.ContainsKey(type))
        {
            throw new ArgumentException($"A component of type {type.Name} is attached already.", nameof(componentType));
        }

        int id = ++_componentIdCounter;
        var component = (GameplayComponent)Activator.CreateInstance(type, this, id)!;
        _componentTypeMap.Add(type, component);
        _componentList.Add(component);
        _componentIdMap.Add(id, component);
        OnBeforeAttachComponent(component);
        component.OnAttach();
        component.OnInitListener();
        OnAttachComponent(component);
        return (T)component;
    }

    /// <summary>
    /// The component attached under exactly <typeparamref name="T"/>. When there is none and
    /// <paramref name="autoAttach"/> is set, attaches one of <typeparamref name="T"/>, or of
    /// <paramref name="componentType"/> when given, which must be a strict subclass of <typeparamref name="T"/>.
    /// </summary>
    public T? GetComponent<T>(bool autoAttach = false, Type? componentType = null)
        where T : GameplayComponent
    {
        if (_componentTypeMap.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        if (!autoAttach)
        {
            return null;
        }

        if (componentType is not null && !componentType.IsSubclassOf(typeof(T)))
        {
            LogHelper.Error("错误！组件类型 " + componentType.Name + " 必须继承自 GameplayComponent!");
            return null;
        }

        return AttachComponent<T>(componentType);
    }

    public T? GetComponent<T>(int componentId)
        where T : GameplayComponent =>
        _componentIdMap.GetValueOrDefault(componentId) as T;

    protected virtual void OnBeforeAttachComponent(GameplayComponent component)
    {
    }

    protected virtual void OnAttachComponent(GameplayComponent component)
    {
    }

    /// <summary>Refuses, with an error line, a component type not derived from the instance's own component base.</summary>
    protected static bool IsComponentTypeOf<TBase>(Type type)
        where TBase : GameplayComponent
    {
        if (type.IsSubclassOf(typeof(TBase)))
        {
            return true;
        }

        LogHelper.Error("错误，组件类型=" + type.Name + " 不是继承自 " + typeof(TBase).Name);
        return false;
    }
}

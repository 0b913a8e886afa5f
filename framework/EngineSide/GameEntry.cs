using Host;

namespace Velmora;

/// <summary>The registry of the framework's engine-side components, one per exact type. Main thread only.</summary>
public static class GameEntry
{
    private static readonly Dictionary<Type, VelmoraComponent> s_VelmoraComponents = new();

    /// <summary>The registered component of exactly type <typeparamref name="T"/>, or none (a destroyed one counts as none).</summary>
    public static T? GetComponent<T>()
        where T : VelmoraComponent => GetComponent(typeof(T)) as T;

    public static VelmoraComponent? GetComponent(Type type)
    {
        if (type is null)
        {
            throw new VelmoraException("Type is invalid.");
        }

        return s_VelmoraComponents.TryGetValue(type, out var component) && EngineObject.IsAlive(component) ? component : null;
    }

    /// <summary>
    /// Registers a component that woke. A second living component of one type is refused with an error; the place of
    /// a destroyed one (its scene was torn down) goes to the newcomer.
    /// </summary>
    internal static void RegisterComponent(VelmoraComponent component)
    {
        var type = component.GetType();
        if (GetComponent(type) is not null)
        {
            throw new VelmoraException(Utility.Text.Format("Velmora component type '{0}' is already exist.", type.FullName));
        }

        s_VelmoraComponents[type] = component;
    }
}

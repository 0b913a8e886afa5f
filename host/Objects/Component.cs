namespace Host;

/// <summary>
/// Something attached to a scene object. Components are created by SceneObject.AddComponent (or
/// by cloning); a component type needs a parameterless constructor.
/// </summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    // A component is named after its scene object.
    public override string Name
    {
        get => SceneObject is null ? base.Name : SceneObject.Name;
        set
        {
            if (SceneObject is null)
            {
                base.Name = value;
            }
            else
            {
                SceneObject.Name = value;
            }
        }
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    internal override void DestroyNow()
    {
        if (SceneObject is null)
        {
            MarkDestroyed();
        }
        else
        {
            SceneObject.Engine.Destruction.DestroyComponent(this);
        }
    }
}

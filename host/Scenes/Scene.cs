namespace Host;

/// <summary>
/// A loaded set of root scene objects. The persistent scene holds what is kept across scene loads.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, bool isPersistent)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public bool IsPersistent { get; }

    public int RootCount => Roots.Count;

    internal List<Transform> Roots { get; } = [];

    // Adds the root objects to results (which is not cleared), in sibling order.
    public void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var root in Roots)
        {
            results.Add(root.SceneObject);
        }
    }

    public SceneObject[] GetRootObjects()
    {
        var list = new List<SceneObject>(Roots.Count);
        GetRootObjects(list);
        return [.. list];
    }

    public override string ToString() => Name;
}

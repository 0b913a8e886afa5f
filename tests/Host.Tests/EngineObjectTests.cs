/*
 * Checks the identity rules of engine objects and the lookups built on them: equality with null
 * after destruction, search by name or path, component search through the hierarchy, and adding
 * components by type. Each test builds its own small tree of SceneObjects in the fresh engine from
 * the base class. Activity matters in the lookups: inactive objects are skipped unless the caller
 * asks for them.
 */
namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class EngineObjectTests : EngineTestBase
{
    [Fact]
    public void A_destroyed_object_compares_equal_to_null_but_the_reference_remains()
    {
        var so = new SceneObject("a");
        var probe = so.AddComponent<Probe>();
        EngineObject? none = null;
        Assert.True(so != null);
        Assert.False(so.Equals(null));
        Assert.True(EngineObject.IsAlive(so));

        EngineObject.DestroyImmediate(so);

        Assert.True(so == null);
        // A component dies together with the object it sits on.
        Assert.True(probe == null);
        // A null held in an EngineObject variable must give the same answer as the null literal.
        Assert.True(so == none);
        Assert.True(so!.Equals(null));
        Assert.False(EngineObject.IsAlive(so));
        // The cast to object goes round the overloaded operator and shows that the reference
        // itself is still there.
        Assert.NotNull((object?)so);
        Assert.True(so.IsDestroyed);
    }

    [Fact]
    public void Live_objects_are_equal_only_to_themselves_and_ids_are_unique()
    {
        var a = new SceneObject("same");
        var b = new SceneObject("same");
        var sameA = a;
        Assert.True(a == sameA);
        Assert.False(a == b);
        Assert.NotEqual(a.InstanceId, b.InstanceId);
        // A transform is an engine object too and has an id of its own.
        Assert.NotEqual(a.InstanceId, a.Transform.InstanceId);
    }

    [Fact]
    public void Find_looks_up_active_objects_by_name_or_path()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid", root.Transform);
        var leaf = new SceneObject("Leaf", mid.Transform);
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);

        Assert.Same(leaf, SceneObject.Find("Leaf"));
        Assert.Same(leaf, SceneObject.Find("Root/Mid/Leaf"));
        Assert.Null(SceneObject.Find("Mid/Leaf/Nope"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Equal("Root/Mid/Leaf", leaf.Transform.Path);

        // Leaf itself is not switched off; its inactive parent alone hides it from both the name
        // and the path search.
        mid.SetActive(false);
        Assert.Null(SceneObject.Find("Leaf"));
        Assert.Null(SceneObject.Find("Root/Mid/Leaf"));
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var inactive = new SceneObject("Inactive", root.Transform);
        inactive.SetActive(false);
        var onInactive = inactive.AddComponent<Probe>();
        var onChild = child.AddComponent<Probe>();

        // Root has no Probe, so the search goes down to the active child and passes over the
        // inactive one.
        Assert.Same(onChild, root.GetComponentInChildren<Probe>());
        // The search upwards begins at the object itself, which is why the child finds its own
        // component.
        Assert.Same(onChild, child.GetComponentInParent<Probe>());
        Assert.Null(root.GetComponent<Probe>());
        Assert.Equal([onChild], root.GetComponentsInChildren<Probe>());
        Assert.Equal([onChild, onInactive], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(root.Transform, root.GetComponent<Transform>());
        // Asking for a base type finds the derived Probe.
        Assert.True(child.TryGetComponent<ScriptComponent>(out var found));
        Assert.Same(onChild, found);
    }

    [Fact]
    public void AddComponent_by_type_refuses_types_that_are_not_components()
    {
        var so = new SceneObject("a");
        var e = Assert.Throws<ArgumentException>(() => so.AddComponent(typeof(string)));
        Assert.Contains("System.String does not derive from Component", e.Message, StringComparison.Ordinal);
        // ScriptComponent itself is refused as well; only a type derived from it, such as Probe,
        // can be added.
        Assert.Throws<ArgumentException>(() => so.AddComponent(typeof(ScriptComponent)));
        Assert.IsType<Probe>(so.AddComponent(typeof(Probe)));
    }

    [Fact]
    public void Layers_have_names()
    {
        Assert.Equal(Layers.UI, Layers.NameToLayer("UI"));
        Assert.Equal("Default", Layers.LayerToName(0));
        // An unknown name and an empty one both give -1, never a valid layer such as 0.
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal(-1, Layers.NameToLayer(string.Empty));
    }
}

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class InstantiateTests : EngineTestBase
{
    [Fact]
    public void References_inside_the_hierarchy_point_into_the_clone_and_outside_ones_stay()
    {
        var outside = new SceneObject("outside");
        var (root, holder, child) = MakeTemplate(outside);

        var clone = EngineObject.Instantiate(root);

        var cloneHolder = clone.GetComponent<Holder>()!;
        var cloneChild = clone.Transform.Find("child")!.SceneObject;
        Assert.NotSame(holder, cloneHolder);
        Assert.Same(cloneChild, cloneHolder.Target);
        Assert.Same(cloneChild.GetComponent<Probe>(), cloneHolder.TargetProbe);
        Assert.Same(clone, cloneHolder.Self);
        Assert.Same(outside, cloneHolder.Outside);
        Assert.Same(child, holder.Target);
        Assert.Equal(7, cloneHolder.Number);
        Assert.Equal("text", cloneHolder.Label);
        Assert.Equal(new Vector3(1, 2, 3), cloneHolder.Offset);
    }

    [Fact]
    public void Lists_arrays_and_plain_records_are_copied_not_shared()
    {
        var (root, holder, child) = MakeTemplate(null);

        var cloneHolder = EngineObject.Instantiate(root).GetComponent<Holder>()!;
        var cloneChild = cloneHolder.Target!;

        Assert.NotSame(holder.Numbers, cloneHolder.Numbers);
        Assert.Equal([1, 2, 3], cloneHolder.Numbers);
        cloneHolder.Numbers.Add(4);
        Assert.Equal([1, 2, 3], holder.Numbers);

        Assert.NotSame(holder.Objects, cloneHolder.Objects);
        Assert.Equal([cloneChild, null], cloneHolder.Objects);
        Assert.Equal([child, null], holder.Objects);

        Assert.NotSame(holder.Record, cloneHolder.Record);
        Assert.Same(cloneChild, cloneHolder.Record!.Shown);
        Assert.Equal(0.5f, cloneHolder.Record.Amount);

        Assert.NotSame(holder.Cache, cloneHolder.Cache);
        Assert.Empty(cloneHolder.Cache);
        Assert.Equal(0, cloneHolder.RuntimeOnly);
    }

    [Fact]
    public void The_clone_wakes_while_the_original_is_left_alone()
    {
        var (root, _, _) = MakeTemplate(null);
        root.SetActive(false);
        Journal.Clear();

        var inactiveClone = EngineObject.Instantiate(root);
        Assert.Empty(Journal.Events);
        Assert.False(inactiveClone.ActiveSelf);

        root.SetActive(true);
        Journal.Clear();
        var clone = EngineObject.Instantiate(root);
        Assert.Equal(["child.Awake", "child.OnEnable"], Journal.Events);
        Assert.NotEqual(root.InstanceId, clone.InstanceId);
        Assert.Equal("root", clone.Name);
        Assert.Same(Scenes.Active, clone.Scene);
    }

    [Fact]
    public void Cloning_a_component_returns_the_clones_component()
    {
        var (root, holder, _) = MakeTemplate(null);
        var cloneHolder = EngineObject.Instantiate(holder);
        Assert.NotSame(root, cloneHolder.SceneObject);
        Assert.Equal(root.ComponentCount, cloneHolder.SceneObject.ComponentCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_under_a_parent_keeps_local_or_world_placement(bool worldSpace)
    {
        var original = new SceneObject("o");
        original.Transform.Position = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);

        var clone = EngineObject.Instantiate(original, parent, worldSpace);

        Assert.Same(parent, clone.Transform.Parent);
        Assert.Equal(worldSpace ? new Vector3(1, 0, 0) : new Vector3(11, 0, 0), clone.Transform.Position);
    }

    [Fact]
    public void A_clone_can_be_placed_by_position_and_rotation()
    {
        var original = new SceneObject("o");
        var rotation = Quaternion.Euler(0, 90, 0);
        var clone = EngineObject.Instantiate(original, new Vector3(4, 5, 6), rotation);
        Assert.Equal(new Vector3(4, 5, 6), clone.Transform.Position);
        Assert.True(Quaternion.Angle(rotation, clone.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Cloning_nothing_or_a_destroyed_object_fails()
    {
        var so = new SceneObject("gone");
        EngineObject.DestroyImmediate(so);
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate(so));
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate<SceneObject>(null!));
    }

    private static (SceneObject Root, Holder Holder, SceneObject Child) MakeTemplate(SceneObject? outside)
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var probe = child.AddComponent<Probe>();
        var holder = root.AddComponent<Holder>();
        holder.Target = child;
        holder.TargetProbe = probe;
        holder.Self = root;
        holder.Outside = outside;
        holder.Number = 7;
        holder.Label = "text";
        holder.Offset = new Vector3(1, 2, 3);
        holder.Numbers = [1, 2, 3];
        holder.Objects = [child, null];
        holder.Record = new ShownRecord { Shown = child, Amount = 0.5f };
        holder.Cache["k"] = 1;
        holder.RuntimeOnly = 9;
        return (root, holder, child);
    }

    public sealed class Holder : ScriptComponent
    {
        public SceneObject? Target;
        public Probe? TargetProbe;
        public SceneObject? Self;
        public SceneObject? Outside;
        public int Number;
        public string? Label;
        public Vector3 Offset;
        public List<int> Numbers = [];
        public SceneObject?[] Objects = [];
        public ShownRecord? Record;
        public Dictionary<string, int> Cache = [];

        [NonSerialized]
        public int RuntimeOnly;
    }

    [Serializable]
    public sealed class ShownRecord
    {
        public SceneObject? Shown;
        public float Amount;
    }
}

/*
 * Checks the transform hierarchy: how local and world placement convert into each other, and what
 * reparenting does to placement, sibling order and component callbacks. The placement tests use
 * quarter turns and small scales so that each expected point can be worked out by hand. They set
 * values at one level and read them at another, then write a world position to test the inverse
 * path.
 */
namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class TransformTests : EngineTestBase
{
    [Fact]
    public void World_placement_composes_the_parents_position_rotation_and_scale()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees about y to (2, 0, 0),
        // then moved by the parent's 10 to (12, 0, 0).
        Assert.True(Vector3.Approximately(new Vector3(12, 0, 0), child.Position));
        Assert.Equal(new Vector3(2, 2, 2), child.LossyScale);
        Assert.True(Vector3.Approximately(Vector3.Right, child.Forward));

        child.Position = new Vector3(10, 4, 0);
        // The inverse: less the parent's position this is (0, 4, 0), which the turn about y leaves
        // alone and the scale halves.
        Assert.True(Vector3.Approximately(new Vector3(0, 2, 0), child.LocalPosition));
    }

    [Fact]
    public void Placement_three_levels_deep_composes_every_ancestor_in_points_matrix_and_back()
    {
        var top = new SceneObject("top").Transform;
        top.Position = new Vector3(10, 0, 0);
        top.Rotation = Quaternion.Euler(0, 0, 90);
        top.LocalScale = new Vector3(2, 2, 2);
        var middle = new SceneObject("middle", top).Transform;
        middle.LocalPosition = new Vector3(1, 0, 0);
        middle.LocalRotation = Quaternion.Euler(0, 0, 90);
        middle.LocalScale = new Vector3(1, 3, 1);
        var leaf = new SceneObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(1, 0, 0);

        Assert.True(Vector3.Approximately(new Vector3(10, 2, 0), middle.Position));
        // In top's space leaf sits at (1, 1, 0): its own offset turned to (0, 1, 0) plus middle's
        // (1, 0, 0). Top doubles that to (2, 2, 0), turns it to (-2, 2, 0) and adds 10 to x.
        Assert.True(Vector3.Approximately(new Vector3(8, 2, 0), leaf.Position));
        // Leaf's y axis is stretched by 3 and then 2 and points down after two quarter turns, so
        // one unit up lands 6 below leaf.
        Assert.True(Vector3.Approximately(new Vector3(8, -4, 0), leaf.TransformPoint(new Vector3(0, 1, 0))));
        var m = leaf.LocalToWorldMatrix;
        // The matrix holds its translation in the fourth row.
        Assert.True(Vector3.Approximately(new Vector3(8, 2, 0), new Vector3(m.M41, m.M42, m.M43)));
        Assert.True(Vector3.Approximately(new Vector3(0.5f, -1, 2), leaf.InverseTransformPoint(leaf.TransformPoint(new Vector3(0.5f, -1, 2)))));

        leaf.Position = new Vector3(4, 2, 0);
        // Undoing top gives (1, 3, 0), less middle's offset (0, 3, 0); turning back gives (3, 0,
        // 0), where middle's y scale of 3 has no effect.
        Assert.True(Vector3.Approximately(new Vector3(3, 0, 0), leaf.LocalPosition));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool worldPositionStays)
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);

        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Assert.True(Vector3.Approximately(new Vector3(1, 1, 1), t.Position));
            // To keep its world size under a parent scaled by 2, the child's local scale must
            // halve.
            Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), t.LocalScale);
        }
        else
        {
            Assert.Equal(new Vector3(1, 1, 1), t.LocalPosition);
            // The local (1, 1, 1) is kept, so the world position becomes 5 + 2 * 1 = 7 on x and 2
            // on the other axes.
            Assert.True(Vector3.Approximately(new Vector3(7, 2, 2), t.Position));
        }

        Assert.Same(parent, t.Parent);
        // A parented object must no longer be listed among the scene's roots.
        Assert.Equal(0, Scenes.Active.GetRootObjects().Count(o => o == t.SceneObject));
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_cycles_are_refused()
    {
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a", root).Transform;
        var b = new SceneObject("b", root).Transform;
        var c = new SceneObject("c", root).Transform;

        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).SceneObject.Name));
        a.SetSiblingIndex(5);
        // An index past the end is clamped: with three children, 5 becomes 2.
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Same(b, root.Find("b"));

        // The new parent is a descendant of root, so the call throws and the hierarchy stays as it
        // was.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));
        Assert.Same(root, a.Root);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_the_components()
    {
        var inactive = new SceneObject("off");
        inactive.SetActive(false);
        var so = new SceneObject("x");
        so.AddComponent<Probe>();

        so.Transform.SetParent(inactive.Transform);
        // Callbacks follow the active state of the whole parent chain; Awake does not run again
        // when the object is enabled once more.
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable"], Journal.Events);
        so.Transform.SetParent(null);
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable", "x.OnEnable"], Journal.Events);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var back = Quaternion.Euler(q.EulerAngles);
        // Rotations are compared, not the angles, because different angles can name the same
        // rotation: 350 and -10 degrees, for example.
        Assert.True(Quaternion.Angle(q, back) < 0.05f, $"{q.EulerAngles}");
    }
}

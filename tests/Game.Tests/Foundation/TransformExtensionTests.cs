/*
 * Checks that LocalIdentity resets position, rotation and scale relative to the parent, returns
 * the component it was called on, and refuses a missing or destroyed one. Scene objects are made
 * while a HeadlessEngine exists, so each test creates one first.
 */
using CoreExtensions;
using Host;
using Host.Testing;

namespace Game.Tests.Foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class TransformExtensionTests
{
    [Fact]
    public void LocalIdentity_puts_the_object_at_its_parents_origin_and_returns_the_component()
    {
        using var host = new HeadlessEngine();
        var parent = new SceneObject("Parent");
        // Moved off the world origin so that local and world zero differ: the child must end at
        // (5, 0, 0).
        parent.Transform.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalRotation = Quaternion.Euler(10, 20, 30);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        var marker = child.AddComponent<Marker>();

        Assert.Same(marker, marker.LocalIdentity());

        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(parent.Transform.Position, child.Transform.Position);
    }

    [Fact]
    public void LocalIdentity_needs_a_component()
    {
        using var host = new HeadlessEngine();
        var marker = new SceneObject("Gone").AddComponent<Marker>();
        // Afterwards the variable still holds a reference, so this case differs from null.
        // Assert.Throws demands the exact exception type, which keeps the two apart.
        EngineObject.DestroyImmediate(marker.SceneObject);

        Assert.Throws<ArgumentNullException>(() => ((Marker)null!).LocalIdentity());
        Assert.Throws<ArgumentException>(() => marker.LocalIdentity());
    }

    private sealed class Marker : ScriptComponent
    {
    }
}

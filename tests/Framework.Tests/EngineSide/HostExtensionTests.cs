namespace Framework.Tests.EngineSide;

public sealed class HostExtensionTests
{
    [Fact]
    public void Vectors_and_rotations_are_copied_component_by_component()
    {
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), new Host.Vector3(1, 2, 3).ToVector3());
        Assert.Equal(new System.Numerics.Quaternion(0.1f, 0.2f, 0.3f, 0.9f), new Host.Quaternion(0.1f, 0.2f, 0.3f, 0.9f).ToQuaternion());
    }
}

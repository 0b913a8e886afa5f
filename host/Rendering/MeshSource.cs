namespace Host.Rendering;

// Gives its object the mesh it is drawn with.
public sealed class MeshSource : Component
{
    public Mesh? SharedMesh;
}

namespace Host.Rendering;

// Gives its object the mesh that its bones deform.
public sealed class SkinnedMeshSource : Component
{
    public Mesh? SharedMesh;
}

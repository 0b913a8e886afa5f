namespace Host.Rendering;

/// <summary>
/// Gives its object the mesh that its bones deform and the materials it is drawn in.
/// </summary>
public sealed class SkinnedMeshSource : Component
{
    public Mesh? SharedMesh;

    // The materials the mesh is drawn with, one per sub-mesh.
    public List<Assets.Material> SharedMaterials = [];
}

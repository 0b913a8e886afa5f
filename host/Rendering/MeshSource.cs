namespace Host.Rendering;

/// <summary>
/// Gives its object the mesh it is drawn with and the materials it is drawn in.
/// </summary>
public sealed class MeshSource : Component
{
    public Mesh? SharedMesh;

    // The materials the mesh is drawn with, one per sub-mesh.
    public List<Assets.Material> SharedMaterials = [];
}

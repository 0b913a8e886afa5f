using Host.Assets;
using Host.Rendering;

namespace Game.Render;

/// <summary>Gives its object's mesh, per level, that level's material list; a level without a list leaves the materials.</summary>
public sealed class RendererLodGroup : LodGroupBase
{
    public List<Material>? LowMaterials;
    public List<Material>? MediumMaterials;
    public List<Material>? HighMaterials;

    public override void SetLodLevel(LodLevel level)
    {
        if (LodEntries.ForLevel(level, LowMaterials, MediumMaterials, HighMaterials) is not { } materials)
        {
            return;
        }

        if (TryGetComponent<MeshSource>(out var mesh))
        {
            mesh.SharedMaterials = [.. materials];
        }
        else if (TryGetComponent<SkinnedMeshSource>(out var skinned))
        {
            skinned.SharedMaterials = [.. materials];
        }
    }

    public override void SwitchLodLevel(LodLevel lastLevel, LodLevel newLevel) => SetLodLevel(newLevel);
}

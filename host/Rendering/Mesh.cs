namespace Host.Rendering;

/// <summary>
/// The vertex data of a model: positions, and per vertex a normal and a tangent (empty when the
/// mesh has none).
/// </summary>
public sealed class Mesh : EngineObject
{
    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector4[] Tangents { get; set; } = [];
}

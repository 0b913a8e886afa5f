using System.Numerics;
using Host;
using Host.Rendering;
using HostVector3 = Host.Vector3;

namespace Game.Tools.DevTools;

/// <summary>
/// Draws, as authoring aids only, short lines along the normals (red), tangents (green) and bitangents (blue) of
/// its object's mesh.
/// </summary>
public sealed class ModelTBNShow : ScriptComponent, IAuthoringAidDrawer
{
    /// <summary>Length of every line in world units (0 to 1).</summary>
    public float tbnLen = 0.01f;

    /// <summary>Most vertices drawn per kind of line (0 to 10000).</summary>
    public int maxShowNum = 10000;
    public bool showNormal = true;
    public bool showTangent = true;
    public bool showBiTangent = true;
    public Mesh? sharedMesh;
    public Matrix4x4 localToWorld;
    public Matrix4x4 localToWorldInverseTranspose;

    private static readonly Color NormalColor = new(1f, 0f, 0f, 1f);
    private static readonly Color TangentColor = new(0f, 1f, 0f, 1f);
    private static readonly Color BiTangentColor = new(0f, 0f, 1f, 1f);

    // Kept between drawings, so the same mesh drawn every frame allocates nothing.
    private HostVector3[] _tangents = [];
    private HostVector3[] _biTangents = [];

    public void DrawAuthoringAids()
    {
        sharedMesh = TryGetComponent<MeshSource>(out var source) ? source.SharedMesh : GetComponent<SkinnedMeshSource>()?.SharedMesh;
        localToWorld = Transform.LocalToWorldMatrix;
        localToWorldInverseTranspose = Matrix4x4.Invert(localToWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : default;
        if (sharedMesh is not { } mesh)
        {
            return;
        }

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        if (_tangents.Length != mesh.Tangents.Length)
        {
            _tangents = new HostVector3[mesh.Tangents.Length];
            _biTangents = new HostVector3[mesh.Tangents.Length];
        }

        var tangents = _tangents;
        var biTangents = _biTangents;
        for (int i = 0; i < tangents.Length; i++)
        {
            var tangent = mesh.Tangents[i];
            tangents[i] = tangent.XYZ;
            biTangents[i] = i < normals.Length ? HostVector3.Cross(normals[i], tangent.XYZ) * tangent.W : HostVector3.Zero;
        }

        if (showNormal)
        {
            DrawVectors(vertices, normals, localToWorld, localToWorldInverseTranspose, NormalColor, tbnLen);
        }

        if (showTangent)
        {
            DrawVectors(vertices, tangents, localToWorld, localToWorld, TangentColor, tbnLen);
        }

        if (showBiTangent)
        {
            DrawVectors(vertices, biTangents, localToWorld, localToWorld, BiTangentColor, tbnLen);
        }
    }

    /// <summary>Draws a line of the given length from each vertex (as a point) along its vector (as a direction, normalised).</summary>
    public void DrawVectors(HostVector3[] vertices, HostVector3[] vectors, Matrix4x4 vertexMatrix, Matrix4x4 vectorMatrix, Color color, float length)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(vectors);
        AuthoringAidDrawing.Color = color;
        int count = Math.Min(maxShowNum, vertices.Length);
        if (vertices.Length != vectors.Length)
        {
            Log.Error("vertexs lenght not equal vectors length!!!");
            return;
        }

        for (int i = 0; i < count; i++)
        {
            var p = System.Numerics.Vector3.Transform(ToNumerics(vertices[i]), vertexMatrix);
            var d = System.Numerics.Vector3.TransformNormal(ToNumerics(vectors[i]), vectorMatrix);
            d = d.Length() > 1e-5f ? System.Numerics.Vector3.Normalize(d) : System.Numerics.Vector3.Zero;
            AuthoringAidDrawing.DrawLine(ToHost(p), ToHost(p + (d * length)));
        }
    }

    private static System.Numerics.Vector3 ToNumerics(HostVector3 v) => new(v.X, v.Y, v.Z);

    private static HostVector3 ToHost(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}

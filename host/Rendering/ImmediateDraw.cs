using System.Numerics;

namespace Host.Rendering;

/// <summary>
/// Immediate-mode line drawing: a matrix stack and batches of lines given vertex by vertex. Inside a
/// camera's rendered callback the vertices are world points (through the current matrix) projected
/// by that camera; elsewhere they are screen pixels. Each finished line becomes a Line command of
/// the frame's draw list. Main thread only.
/// </summary>
public static class ImmediateDraw
{
    private static ImmediateDrawState Current => Engine.RequireCurrent().Immediate;

    // Activates a pass of a line material; false when the material has no such pass. The window
    // draws every line in its own colour, alpha-blended, which is all a line material asks for.
    public static bool SetPass(Assets.Material material, int pass)
    {
        ArgumentNullException.ThrowIfNull(material);
        return pass >= 0 && pass < material.PassCount;
    }

    public static void PushMatrix() => Current.Push();

    public static void PopMatrix() => Current.Pop();

    // Applies the matrix before the current one: vertices go through it first.
    public static void MultiplyMatrix(in Matrix4x4 matrix) => Current.Multiply(matrix);

    public static void BeginLines() => Current.Begin();

    public static void Color(Color color) => Current.Color = color;

    public static void Vertex(Vector3 vertex) => Current.Vertex(vertex);

    public static void End() => Current.End();

    // Copies a finished image through a material, as one full-screen blit of the frame.
    public static void Blit(ImageBlit blit) => Engine.RequireCurrent().Drawing.Blit(blit);
}

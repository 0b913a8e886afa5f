namespace Host.Assets;

/// <summary>A material: the name of the shader the backend draws with, a colour and the shader's passes in order.</summary>
public sealed class Material : EngineObject
{
    public Material(string name, string shaderName, Color color, IReadOnlyList<string> passes)
    {
        Name = name;
        ShaderName = shaderName;
        Color = color;
        Passes = passes;
    }

    public string ShaderName { get; }

    public Color Color { get; set; }

    public IReadOnlyList<string> Passes { get; }

    public int PassCount => Passes.Count;
}

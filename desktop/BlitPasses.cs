using Host.Rendering;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// Applies a full-screen blit to the frame drawn so far: each pass of the blit's material draws the current
/// screen texture into the spare one through that pass's shader, and the two swap. The window knows the passes
/// of the gamma-correction shader; a pass it does not know copies the image unchanged, with one warning per
/// material. Use on the thread that opened the window, outside texture mode.
/// </summary>
internal sealed unsafe class BlitPasses : IDisposable
{
    public const string GammaShader = "Hidden/GammaBlit";

    /// <summary>Display gamma: "ToLinear" raises each colour channel to it, "ToGamma" to its inverse.</summary>
    public const float Gamma = 2.2f;

    private const string PowerFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float exponent;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = vec4(pow(texel.rgb, vec3(exponent)), texel.a);
        }
        """;

    private readonly HashSet<object> _warned = new(ReferenceEqualityComparer.Instance);
    private Shader _power;
    private int _exponentLocation;

    public void Apply(ImageBlit blit, ScreenTarget target)
    {
        if (blit.Destination is not null)
        {
            if (_warned.Add(blit))
            {
                Log.Warning("Desktop", $"The window blits only onto the screen; a blit into image {blit.Destination.Name} is skipped.");
            }

            return;
        }

        if (blit.Material is not { } material)
        {
            return;
        }

        int first = blit.Pass == ImageBlit.AllPasses ? 0 : blit.Pass;
        int end = blit.Pass == ImageBlit.AllPasses ? material.PassCount : Math.Min(blit.Pass + 1, material.PassCount);
        for (int pass = first; pass < end; pass++)
        {
            float? exponent = Exponent(material.ShaderName, material.Passes[pass]);
            if (exponent is null && _warned.Add(material))
            {
                Log.Warning(
                    "Desktop",
                    $"The window has no shader for pass '{material.Passes[pass]}' of '{material.ShaderName}' (material {material.Name}); the pass copies the image unchanged.");
            }

            Draw(target, exponent);
        }
    }

    public void Dispose()
    {
        if (_power.Id != 0)
        {
            Raylib.UnloadShader(_power);
            _power = default;
        }
    }

    private static float? Exponent(string shader, string pass) => (shader, pass) switch
    {
        (GammaShader, "ToLinear") => Gamma,
        (GammaShader, "ToGamma") => 1f / Gamma,
        _ => null,
    };

    // One pass: the current texture drawn upright into the spare one, replacing it (no blending), then swapped.
    private void Draw(ScreenTarget target, float? exponent)
    {
        Raylib.BeginTextureMode(target.Spare);
        Rlgl.DisableColorBlend();
        if (exponent is { } value)
        {
            Shader shader = PowerShader();
            Raylib.SetShaderValue(shader, _exponentLocation, &value, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(shader);
        }

        Raylib.DrawTextureRec(target.Current.Texture, target.Upright, System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        if (exponent is not null)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        target.Swap();
    }

    private Shader PowerShader()
    {
        if (_power.Id == 0)
        {
            byte[] source = System.Text.Encoding.UTF8.GetBytes(PowerFragment + "\0");
            fixed (byte* fragment = source)
            {
                _power = Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
            }

            byte[] name = "exponent\0"u8.ToArray();
            fixed (byte* uniform = name)
            {
                _exponentLocation = Raylib.GetShaderLocation(_power, (sbyte*)uniform);
            }
        }

        return _power;
    }
}

using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>The compiled surface shader with its uniform locations, and the raylib material that carries it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int gloss;
    private readonly int unlit;
    private readonly int fogColor;
    private readonly int fog;
    private readonly int vignette;
    private float lastGloss = float.NaN;
    private float lastUnlit = float.NaN;

    public LitShader(ILog log)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(Shader);
        if (!IsLit)
        {
            log.Error("the surface shader did not compile; drawing with raylib's default shader (no lighting)");
        }

        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        gloss = Raylib.GetShaderLocation(Shader, "gloss");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fog = Raylib.GetShaderLocation(Shader, "fog");
        vignette = Raylib.GetShaderLocation(Shader, "vignette");

        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the shader failed and raylib's default stands in.</summary>
    public bool IsLit { get; }

    /// <summary>The one raylib material every mesh is drawn with; its diffuse map changes per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the frame's light, eye, fog and vignette.</summary>
    public void SetFrame(LightRig light, Vector3 eye, ScreenInfo screen)
    {
        Raylib.SetShaderValue(Shader, vignette, Backdrop.VignetteOf(light, screen), ShaderUniformDataType.Vec3);
        var key = light.KeyDirectionNormalized;
        Raylib.SetShaderValue(Shader, lightDirection, key, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, Rgb(light.KeyColor) * light.KeyIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, Rgb(light.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(light.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fog, FogOf(light), ShaderUniformDataType.Vec3);
        lastGloss = float.NaN;
        lastUnlit = float.NaN;
    }

    /// <summary>Sets the surface for the next draw: picture, tint (alpha already scaled), gloss, unlit.</summary>
    public void SetSurface(Texture2D texture, Color tint, float glossValue, bool isUnlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        if (glossValue != lastGloss)
        {
            lastGloss = glossValue;
            Raylib.SetShaderValue(Shader, gloss, Math.Clamp(glossValue, 0f, 1f), ShaderUniformDataType.Float);
        }

        var unlitValue = isUnlit ? 1f : 0f;
        if (unlitValue != lastUnlit)
        {
            lastUnlit = unlitValue;
            Raylib.SetShaderValue(Shader, unlit, unlitValue, ShaderUniformDataType.Float);
        }
    }

    /// <summary>The fog uniform: distance scale and offset (0 at the near distance, 1 at the far one) and whether it is on.</summary>
    public static Vector3 FogOf(LightRig light)
    {
        var scale = 1f / Math.Max(light.FogFar - light.FogNear, 0.001f);
        return new Vector3(scale, -light.FogNear * scale, light.FogEnabled ? 1f : 0f);
    }

    /// <summary>0xAARRGGBB to a raylib colour.</summary>
    public static Color ToColor(uint argb, float alphaScale = 1f) => new(
        (byte)(argb >> 16),
        (byte)(argb >> 8),
        (byte)argb,
        (byte)Math.Clamp((int)MathF.Round((argb >> 24) * alphaScale), 0, 255));

    private static Vector3 Rgb(uint argb) => Backdrop.Rgb(argb);

    public void Dispose()
    {
        // The material's maps belong to raylib's defaults except the shader, which is ours.
        if (IsLit)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}

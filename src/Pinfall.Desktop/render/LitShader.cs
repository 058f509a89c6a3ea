using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// The surface shader's programs, one per <see cref="SurfaceVariant"/> (compiled the first time
/// one is asked for), with their uniform locations, and
/// the raylib material that carries the one in use. The frame's light goes to a program the first
/// time it draws in the frame.
/// </summary>
internal sealed unsafe partial class LitShader : IDisposable
{
    private readonly ILog log;
    private readonly Program?[] programs = new Program?[SurfaceVariants.Count];
    private FrameUniforms frame;
    private int frameNumber;
    private Program? current;
    private bool failed;

    public LitShader(ILog log)
    {
        this.log = log;
        Material = Raylib.LoadMaterialDefault();
    }

    /// <summary>The one raylib material every mesh is drawn with; its shader and diffuse map change per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the frame's light, eye, fog and vignette.</summary>
    public void SetFrame(LightRig light, Vector3 eye, ScreenInfo screen)
    {
        var range = Math.Max(light.FillRange, 0.01f);
        frame = new FrameUniforms(
            light.KeyDirectionNormalized,
            Rgb(light.KeyColor) * light.KeyIntensity,
            Rgb(light.AmbientColor),
            // Off: a reach so short that no pixel is within it (the variants leave it out anyway).
            new Vector4(light.FillPosition, FillOn(light) ? 1f / (range * range) : 1e30f),
            Rgb(light.FillColor) * light.FillIntensity,
            eye,
            Rgb(light.FogColor),
            FogOf(light),
            Backdrop.VignetteOf(light, screen));
        frameNumber++;
        current = null;
    }

    /// <summary>Whether the light has a deck light worth its cost.</summary>
    public static bool FillOn(LightRig light) => (light.FillColor & 0xFFFFFF) != 0 && light.FillIntensity > 0f;

    /// <summary>Sets the program and surface for the next draw: picture, tint (alpha already scaled), gloss.</summary>
    public void SetSurface(SurfaceVariant variant, Texture2D texture, Color tint, float glossValue)
    {
        var program = Get(variant);
        if (program != current)
        {
            current = program;
            Material.Shader = program?.Shader ?? new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }

        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        if (program == null)
        {
            return;
        }

        if (program.FrameNumber != frameNumber)
        {
            program.FrameNumber = frameNumber;
            program.Set(frame);
        }

        program.SetGloss(Math.Clamp(glossValue, 0f, 1f));
    }

    private Program? Get(SurfaceVariant variant)
    {
        var slot = (int)SurfaceVariants.Normalized(variant);
        if (programs[slot] != null || failed)
        {
            return programs[slot];
        }

        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor((SurfaceVariant)slot));
        if (shader.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(shader))
        {
            failed = true;
            log.Error("the surface shader did not compile; drawing with raylib's default shader (no lighting)");
            return null;
        }

        programs[slot] = new Program(shader);
        return programs[slot];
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
        // The material's maps belong to raylib's defaults except the shaders, which are ours.
        for (var i = 0; i < programs.Length; i++)
        {
            if (programs[i] is { } program && SurfaceVariants.Normalized((SurfaceVariant)i) == (SurfaceVariant)i)
            {
                Raylib.UnloadShader(program.Shader);
            }

            programs[i] = null;
        }
    }
}

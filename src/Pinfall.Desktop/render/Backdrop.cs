/*
 * Fills the pixels the scene left uncovered with a vertical gradient darkened toward the edges.
 * The constructor compiles the shader and looks up its uniforms once; Draw then sends the light
 * rig's colours and vignette and issues the quad. If compilation fails, Valid stays false and Draw
 * does nothing, so the caller has to provide some other background.
 */
using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// The background: a vertical gradient with the vignette, drawn as one quad at the far plane after
/// the opaque surfaces, so the depth test leaves only the uncovered pixels to shade. Software GL pays
/// for every full-screen pass; this one costs only what shows.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            // Corners come in clip space already; just short of the far plane.
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>
    /// The vignette starts 0.55 from the centre and is full at 1.45, in units of half the window.
    /// At the middle of a side the distance is 1, so edge is 0.5 and the smooth curve gives 0.5: a
    /// strength of 0.4 leaves a shade of 0.8.
    /// </summary>
    private const string Fragment = """
        #version 330
        uniform vec3 topColor;
        uniform vec3 bottomColor;
        uniform vec3 vignette;
        out vec4 finalColor;
        void main()
        {
            // As in the surface shader: vignette.yz is 2 / width, 2 / height.
            vec2 screen = gl_FragCoord.xy * vignette.yz;
            float edge = clamp((length(screen - 1.0) - 0.55) * (1.0 / 0.9), 0.0, 1.0);
            float shade = 1.0 - vignette.x * edge * edge * (3.0 - 2.0 * edge);
            finalColor = vec4(mix(bottomColor, topColor, screen.y * 0.5) * shade, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int top;
    private readonly int bottom;
    private readonly int vignette;

    public Backdrop(ILog log)
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // raylib hands back its default shader when compiling fails, so a usable id alone does not
        // prove that this one was built.
        Valid = shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(shader);
        if (!Valid)
        {
            log.Error("the background shader did not compile; the background is flat");
        }

        top = Raylib.GetShaderLocation(shader, "topColor");
        bottom = Raylib.GetShaderLocation(shader, "bottomColor");
        vignette = Raylib.GetShaderLocation(shader, "vignette");
    }

    public bool Valid { get; }

    /// <summary>The vignette uniform both shaders share: strength, 2 / screen width, 2 / screen height (pixels to -1..1 by a multiplication).</summary>
    public static Vector3 VignetteOf(LightRig light, ScreenInfo screen) => new(Math.Clamp(light.Vignette, 0f, 1f), 2f / Math.Max(1, screen.Width), 2f / Math.Max(1, screen.Height));

    public void Draw(LightRig light, ScreenInfo screen)
    {
        if (!Valid)
        {
            return;
        }

        Raylib.SetShaderValue(shader, top, Rgb(light.BackgroundTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, bottom, Rgb(light.BackgroundBottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, vignette, VignetteOf(light, screen), ShaderUniformDataType.Vec3);
        // Geometry already batched must go out before culling is switched off, or it would be
        // drawn with the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // These are clip-space corners, which the vertex shader passes through without any camera
        // matrix.
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.End();
        // Leaving the shader flushes the quad, so culling may come back on only after this.
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Drops the alpha byte and scales the others to 0..1: 0xFF336699 gives (0.2, 0.4, 0.6).
    /// </summary>
    public static Vector3 Rgb(uint argb) => new((byte)(argb >> 16) / 255f, (byte)(argb >> 8) / 255f, (byte)argb / 255f);

    public void Dispose()
    {
        if (Valid)
        {
            Raylib.UnloadShader(shader);
        }
    }
}

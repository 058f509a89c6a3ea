using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Smooth edges without multisampling (which costs software GL as much as the rest of the frame):
/// the 3D picture is drawn into a texture and shown through one pass over the window, a fast
/// approximate antialiasing (FXAA) that finds where the picture's brightness steps and blends
/// along the step, so the stair-steps of the pins and the ball against the pit and of the lane's,
/// gutters' and capping's long edges go soft. A window of more than
/// <see cref="MaxWorldPixels"/> gets a smaller picture that the pass scales up: the 3D picture
/// costs software GL by its pixels, and scaled up through the pass it stays smooth.
/// Smoothing at the picture's size into a second texture and scaling that up (by a quad or a
/// framebuffer blit) is no cheaper: llvmpipe finishes a scene for each target, the scaling costs a
/// full-window quad, and its fast copy-and-scale path takes only BGRA textures into targets without depth.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>The 3D picture's size at most: the window's at 540x960 and up to about 1280x720, smaller beyond.</summary>
    public const int MaxWorldPixels = 960 * 1000;

    // The pass, in two builds: FULL_SIZE, where the picture has the window's size (each pixel
    // mixes its own texel with a neighbour it has read already), and the scaling one, whose one
    // filtered read both mixes and scales up.
    private const string Fragment = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 size;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);

        // Unfiltered reads (cheaper than filtered ones), kept inside the picture at its borders.
        vec3 at(ivec2 p) { return texelFetch(texture0, clamp(p, ivec2(0), ivec2(size) - 1), 0).rgb; }

        void main()
        {
            // The texel under this pixel and its four neighbours.
        #ifdef FULL_SIZE
            ivec2 here = ivec2(gl_FragCoord.xy);
        #else
            vec2 uv = fragTexCoord;
            ivec2 here = ivec2(uv * size);
        #endif
            vec3 middle = at(here);
            vec3 downColor = at(here + ivec2(0, -1));
            vec3 upColor = at(here + ivec2(0, 1));
            vec3 leftColor = at(here + ivec2(-1, 0));
            vec3 rightColor = at(here + ivec2(1, 0));
            float m = dot(middle, toLuma);
            float down = dot(downColor, toLuma);
            float up = dot(upColor, toLuma);
            float left = dot(leftColor, toLuma);
            float right = dot(rightColor, toLuma);
            float lowest = min(m, min(min(down, up), min(left, right)));
            float highest = max(m, max(max(down, up), max(left, right)));
            float range = highest - lowest;

            // Which way the edge runs, and on which side of this texel the other colour lies.
            bool horizontal = abs(down + up - 2.0 * m) >= abs(left + right - 2.0 * m);
            float side1 = horizontal ? down : left;
            float side2 = horizontal ? up : right;
            bool first = abs(side1 - m) >= abs(side2 - m);

            // How far toward the other colour: up to a quarter on a stair-step, by how strong it is
            // (the faint edges of fine texture, the lane's grain, stay nearly as drawn), and more for
            // a texel that stands out of its ring (a lone pixel, a line one texel thin).
            float threshold = max(0.0833, highest * 0.166);
            float strength = clamp((range - threshold) / threshold, 0.0, 1.0);
            float ring = (down + up + left + right) * 0.25;
            float standout = clamp(abs(ring - m) / max(range, 1e-4), 0.0, 1.0);
            standout = (3.0 - 2.0 * standout) * standout * standout;
            float offset = max(0.25, standout * standout * 0.75) * strength;

        #ifdef FULL_SIZE
            vec3 other = horizontal ? (first ? downColor : upColor) : (first ? leftColor : rightColor);
            finalColor = vec4(mix(middle, other, offset), 1.0);
        #else
            // One filtered read mixes in the neighbour and scales the picture up smoothly.
            offset = first ? -offset : offset;
            vec2 shifted = uv + (horizontal ? vec2(0.0, offset) : vec2(offset, 0.0)) / size;
            finalColor = vec4(texture(texture0, shifted).rgb, 1.0);
        #endif
        }
        """;

    private readonly Shader fullSize;
    private readonly Shader scaling;
    private readonly int fullSizeSize;
    private readonly int scalingSize;
    private readonly ILog log;
    private RenderTexture2D target;
    private int? heldWorld;
    private bool noTarget;
    private int width;
    private int height;

    public EdgeSmoothing(ILog log)
    {
        this.log = log;
        fullSize = Raylib.LoadShaderFromMemory(null, "#version 330\n#define FULL_SIZE\n" + Fragment);
        scaling = Raylib.LoadShaderFromMemory(null, "#version 330\n" + Fragment);
        Valid = IsCompiled(fullSize) && IsCompiled(scaling);
        if (!Valid)
        {
            log.Error("the edge smoothing shader did not compile; edges stay as drawn");
        }

        fullSizeSize = Raylib.GetShaderLocation(fullSize, "size");
        scalingSize = Raylib.GetShaderLocation(scaling, "size");
    }

    public bool Valid { get; }

    /// <summary>False where the window multisamples its edges already.</summary>
    public bool Wanted { get; set; } = true;

    /// <summary>Whether the 3D picture goes through the pass (else it is drawn straight into the window).</summary>
    public bool Active => Valid && Wanted && !noTarget;

    /// <summary>The 3D picture's size for a window: the window's, or smaller with the same shape past <see cref="MaxWorldPixels"/>.</summary>
    public static (int Width, int Height) PictureSize(int screenWidth, int screenHeight)
    {
        var pixels = (double)Math.Max(1, screenWidth) * Math.Max(1, screenHeight);
        var scale = pixels <= MaxWorldPixels ? 1.0 : Math.Sqrt(MaxWorldPixels / pixels);
        return (Math.Max(1, (int)Math.Round(screenWidth * scale)), Math.Max(1, (int)Math.Round(screenHeight * scale)));
    }

    /// <summary>Whether the pass is on and has its texture for a window of this size (made the first time it is asked for).</summary>
    public bool Ready(int screenWidth, int screenHeight)
    {
        if (!Active)
        {
            return false;
        }

        Prepare(screenWidth, screenHeight);
        if (!Raylib.IsRenderTextureValid(target))
        {
            // Without it the picture is drawn straight into the window, edges as drawn.
            noTarget = true;
            log.Error($"the edge smoothing texture ({width}x{height}) could not be made; edges stay as drawn");
            Release();
            return false;
        }

        return true;
    }

    /// <summary>Starts drawing the 3D picture into the pass's texture (after <see cref="Ready"/>).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Whether the texture holds the whole 3D picture of this world (see <see cref="FrameChanges.MeasuredWorld"/>).</summary>
    public bool Holds(int? world) => world != null && world == heldWorld;

    /// <summary>
    /// Ends the 3D picture and shows it over the whole window through the pass; <paramref name="world"/>
    /// says what the picture shows when it is whole (null for a part, as in priming).
    /// </summary>
    public void End(int screenWidth, int screenHeight, int? world)
    {
        Raylib.EndTextureMode();
        heldWorld = world;
        Show(screenWidth, screenHeight);
    }

    /// <summary>Shows the picture the texture holds over the whole window through the pass.</summary>
    public void Show(int screenWidth, int screenHeight)
    {
        var full = width == screenWidth && height == screenHeight;
        var shader = full ? fullSize : scaling;
        Raylib.SetShaderValue(shader, full ? fullSizeSize : scalingSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // The texture's first row is the picture's bottom; the window's y runs down.
        Corner(0f, 0f, 0f, 1f);
        Corner(0f, screenHeight, 0f, 0f);
        Corner(screenWidth, screenHeight, 1f, 0f);
        Corner(screenWidth, 0f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private void Prepare(int screenWidth, int screenHeight)
    {
        var (w, h) = PictureSize(screenWidth, screenHeight);
        if (w == width && h == height && Raylib.IsRenderTextureValid(target))
        {
            return;
        }

        Release();
        heldWorld = null;
        width = w;
        height = h;
        target = Raylib.LoadRenderTexture(width, height);
        // The pass reads between texels, and scales a smaller picture up: the texture's own blending of neighbours.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    private void Release()
    {
        if (width > 0)
        {
            Raylib.UnloadRenderTexture(target);
            width = 0;
            height = 0;
        }
    }

    private static bool IsCompiled(Shader shader) => shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(shader);

    public void Dispose()
    {
        Release();
        foreach (var shader in new[] { fullSize, scaling })
        {
            if (IsCompiled(shader))
            {
                Raylib.UnloadShader(shader);
            }
        }
    }
}

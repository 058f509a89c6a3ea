using System.Numerics;
using System.Runtime.InteropServices;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Smooth edges without multisampling (which costs software GL as much as the rest of the frame):
/// a fast approximate antialiasing pass (FXAA) over the parts of the picture where the round
/// things are (pins, ball, stars), whose outlines against the dark pit and the lane are where
/// stair-steps show most. Each part is copied from the window into a texture and drawn back
/// through the pass, which finds each stair-step by its contrast, walks along the edge to its
/// ends and blends the pixel with its neighbour across the edge by where along the step it lies.
/// A pass over the whole window cost software GL about a third of the frame; the parts are a
/// fraction of it.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>Parts kept apart at most; more are merged into the nearest.</summary>
    private const int MaxParts = 8;

    /// <summary>Parts nearer than this are one.</summary>
    private const int MergeGap = 24;

    /// <summary>The pass reads this far round its part (its walk along an edge, 11.5 pixels): copied too.</summary>
    private const int Margin = 14;

    // GL's framebuffer targets and colour buffer bit, for the copy from the window.
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 toLuma = vec3(0.299, 0.587, 0.114);
        const int Steps = 5;
        const float StepScale[5] = float[](1.0, 1.5, 2.0, 2.0, 4.0);

        float lumaAt(ivec2 p) { return dot(texelFetch(texture0, p, 0).rgb, toLuma); }
        float lumaAt(vec2 uv) { return dot(texture(texture0, uv).rgb, toLuma); }

        void main()
        {
            // The texture is the window's size: each window pixel reads its own texel, unfiltered, and its four neighbours.
            ivec2 at = ivec2(gl_FragCoord.xy);
            vec3 middle = texelFetch(texture0, at, 0).rgb;
            float m = dot(middle, toLuma);
            float down = lumaAt(at + ivec2(0, -1));
            float up = lumaAt(at + ivec2(0, 1));
            float left = lumaAt(at + ivec2(-1, 0));
            float right = lumaAt(at + ivec2(1, 0));
            float lowest = min(m, min(min(down, up), min(left, right)));
            float highest = max(m, max(max(down, up), max(left, right)));
            float range = highest - lowest;
            // No edge here: flat colour or fine texture below the eye's notice.
            if (range < max(0.04, highest * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            float downLeft = lumaAt(at + ivec2(-1, -1));
            float upRight = lumaAt(at + ivec2(1, 1));
            float upLeft = lumaAt(at + ivec2(-1, 1));
            float downRight = lumaAt(at + ivec2(1, -1));
            float downUp = down + up;
            float leftRight = left + right;
            float leftCorners = downLeft + upLeft;
            float downCorners = downLeft + downRight;
            float rightCorners = downRight + upRight;
            float upCorners = upRight + upLeft;

            // Which way the edge runs, and on which side of this pixel the other colour lies.
            float acrossRows = abs(-2.0 * left + leftCorners) + abs(-2.0 * m + downUp) * 2.0 + abs(-2.0 * right + rightCorners);
            float acrossColumns = abs(-2.0 * up + upCorners) + abs(-2.0 * m + leftRight) * 2.0 + abs(-2.0 * down + downCorners);
            bool horizontal = acrossRows >= acrossColumns;
            float luma1 = horizontal ? down : left;
            float luma2 = horizontal ? up : right;
            float gradient1 = luma1 - m;
            float gradient2 = luma2 - m;
            bool steeper1 = abs(gradient1) >= abs(gradient2);
            float gradient = 0.25 * max(abs(gradient1), abs(gradient2));
            float stepLength = horizontal ? texel.y : texel.x;
            float average = 0.5 * ((steeper1 ? luma1 : luma2) + m);
            stepLength = steeper1 ? -stepLength : stepLength;

            // Walk along the edge both ways, on the line between this pixel and the other colour, to its ends.
            vec2 uv = gl_FragCoord.xy * texel;
            vec2 onEdge = uv + (horizontal ? vec2(0.0, stepLength * 0.5) : vec2(stepLength * 0.5, 0.0));
            vec2 along = horizontal ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);
            vec2 uv1 = onEdge - along;
            vec2 uv2 = onEdge + along;
            float end1 = 0.0;
            float end2 = 0.0;
            bool reached1 = false;
            bool reached2 = false;
            for (int i = 0; i < Steps; i++)
            {
                if (!reached1) end1 = lumaAt(uv1) - average;
                if (!reached2) end2 = lumaAt(uv2) - average;
                reached1 = abs(end1) >= gradient;
                reached2 = abs(end2) >= gradient;
                if (reached1 && reached2) break;
                if (!reached1) uv1 -= along * StepScale[i];
                if (!reached2) uv2 += along * StepScale[i];
            }

            float distance1 = horizontal ? uv.x - uv1.x : uv.y - uv1.y;
            float distance2 = horizontal ? uv2.x - uv.x : uv2.y - uv.y;
            bool nearer1 = distance1 < distance2;
            float offset = 0.5 - min(distance1, distance2) / (distance1 + distance2);
            // Only where the far end shows the edge running toward this pixel's own side.
            bool darker = m < average;
            offset = ((nearer1 ? end1 : end2) < 0.0) != darker ? offset : 0.0;

            // Lone pixels and thin lines: a gentler blend by how much this pixel stands out of its ring.
            float ring = (2.0 * (downUp + leftRight) + leftCorners + rightCorners) * (1.0 / 12.0);
            float standout = clamp(abs(ring - m) / range, 0.0, 1.0);
            standout = (-2.0 * standout + 3.0) * standout * standout;
            offset = max(offset, standout * standout * 0.5);

            vec2 shifted = uv + (horizontal ? vec2(0.0, offset * stepLength) : vec2(offset * stepLength, 0.0));
            finalColor = vec4(texture(texture0, shifted).rgb, 1.0);
        }
        """;

    // Frames with the pass take about this much longer on software GL: off above the first, on again below the second.
    private const double StopAboveSeconds = 0.0105;
    private const double StartBelowSeconds = 0.0075;

    private readonly Shader shader;
    private readonly int texel;
    private double averageWork;
    private readonly int[] left = new int[MaxParts];
    private readonly int[] bottom = new int[MaxParts];
    private readonly int[] right = new int[MaxParts];
    private readonly int[] top = new int[MaxParts];
    private RenderTexture2D target;
    private int width;
    private int height;
    private int parts;

    public EdgeSmoothing(ILog log)
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        Valid = shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(shader);
        if (!Valid)
        {
            log.Error("the edge smoothing shader did not compile; edges stay as drawn");
        }

        texel = Raylib.GetShaderLocation(shader, "texel");
    }

    public bool Valid { get; }

    /// <summary>False where the window multisamples its edges already.</summary>
    public bool Wanted { get; set; } = true;

    /// <summary>Whether frames have had room for the pass lately.</summary>
    public bool Roomy { get; private set; } = true;

    /// <summary>
    /// Follows the frames' work (smoothed over about twenty frames): the pass, a few milliseconds on
    /// software GL, stops while frames come near their 1/90 s and starts again once they leave room for it.
    /// </summary>
    public void Budget(double workSeconds)
    {
        averageWork = averageWork <= 0 ? workSeconds : averageWork + ((workSeconds - averageWork) * 0.05);
        Roomy = Roomy ? averageWork < StopAboveSeconds : averageWork < StartBelowSeconds;
    }

    /// <summary>Forgets the last frame's parts.</summary>
    public void Clear() => parts = 0;

    /// <summary>Adds the part of the window round a circle (pixels, origin bottom left) that holds something round.</summary>
    public void Add(Vector2 centre, float radius)
    {
        if (!Valid || !float.IsFinite(radius) || radius <= 0.5f)
        {
            return;
        }

        int x0 = (int)(centre.X - radius) - 2, y0 = (int)(centre.Y - radius) - 2;
        int x1 = (int)(centre.X + radius) + 3, y1 = (int)(centre.Y + radius) + 3;
        for (var i = 0; i < parts; i++)
        {
            if (x0 <= right[i] + MergeGap && x1 >= left[i] - MergeGap && y0 <= top[i] + MergeGap && y1 >= bottom[i] - MergeGap)
            {
                Grow(i, x0, y0, x1, y1);
                return;
            }
        }

        if (parts < MaxParts)
        {
            (left[parts], bottom[parts], right[parts], top[parts]) = (x0, y0, x1, y1);
            parts++;
            return;
        }

        // No room: into the part whose middle is nearest.
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < parts; i++)
        {
            var d = Vector2.DistanceSquared(centre, new Vector2((left[i] + right[i]) * 0.5f, (bottom[i] + top[i]) * 0.5f));
            (nearest, best) = d < best ? (i, d) : (nearest, best);
        }

        Grow(nearest, x0, y0, x1, y1);
    }

    /// <summary>Smooths the parts gathered this frame, in the window's picture as drawn so far.</summary>
    public void Apply(int screenWidth, int screenHeight)
    {
        if (parts == 0 || !Valid || !Wanted || !Roomy)
        {
            return;
        }

        Prepare(screenWidth, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        for (var i = 0; i < parts; i++)
        {
            int x0 = Math.Max(0, left[i] - Margin), y0 = Math.Max(0, bottom[i] - Margin);
            int x1 = Math.Min(width, right[i] + Margin), y1 = Math.Min(height, top[i] + Margin);
            if (x1 > x0 && y1 > y0)
            {
                // raylib hands these straight to glBlitFramebuffer: corners, not sizes.
                BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, ColourBufferBit);
            }
        }

        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Raylib.SetShaderValue(shader, texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        for (var i = 0; i < parts; i++)
        {
            int x0 = Math.Max(0, left[i]), y0 = Math.Max(0, bottom[i]);
            int x1 = Math.Min(width, right[i]), y1 = Math.Min(height, top[i]);
            if (x1 > x0 && y1 > y0)
            {
                // The pass reads by window pixel; the quad only has to cover the part (raylib's y runs down).
                Raylib.DrawTextureRec(target.Texture, new Rectangle(x0, y0, x1 - x0, y1 - y0), new Vector2(x0, height - y1), Color.White);
            }
        }

        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Runs the pass once over a corner, whatever the frames' room, inside the caller's scissor:
    /// its shader and texture are made behind the loading screen, not in the first frame that
    /// smooths (about 40 ms on software GL).
    /// </summary>
    public void Prime(int screenWidth, int screenHeight)
    {
        if (!Valid || !Wanted)
        {
            return;
        }

        var roomy = Roomy;
        Roomy = true;
        Add(new Vector2(4f, 4f), 3f);
        Apply(screenWidth, screenHeight);
        Roomy = roomy;
    }

    private void Grow(int i, int x0, int y0, int x1, int y1)
    {
        left[i] = Math.Min(left[i], x0);
        bottom[i] = Math.Min(bottom[i], y0);
        right[i] = Math.Max(right[i], x1);
        top[i] = Math.Max(top[i], y1);
    }

    private void Prepare(int screenWidth, int screenHeight)
    {
        if (screenWidth == width && screenHeight == height && Raylib.IsRenderTextureValid(target))
        {
            return;
        }

        Release();
        width = screenWidth;
        height = screenHeight;
        target = Raylib.LoadRenderTexture(width, height);
        // The pass reads between pixels as it walks an edge: it needs the texture's own blending of neighbours.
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

    public void Dispose()
    {
        Release();
        if (Valid)
        {
            Raylib.UnloadShader(shader);
        }
    }

    // The binding of raylib-cs 7.0.2 declares this without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcX1, int srcY1, int dstX, int dstY, int dstX1, int dstY1, int bufferMask);
}

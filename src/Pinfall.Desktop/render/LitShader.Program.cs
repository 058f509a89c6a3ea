/*
 * Remembers, for each compiled shader variant, the uniform values it was last given, so that only
 * changed ones are sent again. LitShader.SetSurface calls Set the first time a program draws in a
 * frame, then SetGloss for each draw. The comparisons work because OpenGL keeps uniform values
 * with the program between draws, so an upload that went round these methods would leave the
 * remembered values wrong.
 */
using System.Numerics;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>The frame's values every surface program takes.</summary>
internal readonly record struct FrameUniforms(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    Vector4 FillLight,
    Vector3 FillColor,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector3 Fog,
    Vector3 Vignette);

internal sealed partial class LitShader
{
    /// <summary>One compiled variant and where its uniforms are (-1 where the variant left one out).</summary>
    private sealed class Program(Shader shader)
    {
        /// <summary>
        /// The names must match the uniforms in LitShaderSource; one that isn't found gives -1, and
        /// its value is then skipped.
        /// </summary>
        private readonly int lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        private readonly int lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        private readonly int ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        private readonly int fillLight = Raylib.GetShaderLocation(shader, "fillLight");
        private readonly int fillColor = Raylib.GetShaderLocation(shader, "fillColor");
        private readonly int viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        private readonly int gloss = Raylib.GetShaderLocation(shader, "gloss");
        private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        private readonly int fog = Raylib.GetShaderLocation(shader, "fog");
        private readonly int vignette = Raylib.GetShaderLocation(shader, "vignette");
        /// <summary>
        /// NaN differs from every number and from itself, so a comparison with it counts as a
        /// change.
        /// </summary>
        private static readonly Vector3 Nan3 = new(float.NaN);
        private float lastGloss = float.NaN;
        private FrameUniforms? held;

        public Shader Shader { get; } = shader;

        /// <summary>The frame whose light this program holds.</summary>
        public int FrameNumber { get; set; }

        /// <summary>
        /// A program left idle for some frames compares with the last frame it drew in, so it
        /// catches up on all changes at once.
        /// </summary>
        public void Set(in FrameUniforms frame)
        {
            // Most of the light stays the same from frame to frame (the eye moves with the
            // camera): only what changed since this program last drew goes to software GL.
            if (held is { } before && before == frame)
            {
                return;
            }

            // Before the first call nothing is held, so each uniform the variant has is sent.
            var old = held ?? new FrameUniforms(Nan3, Nan3, Nan3, new Vector4(float.NaN), Nan3, Nan3, Nan3, Nan3, Nan3);
            held = frame;
            Vec3(lightDirection, old.LightDirection, frame.LightDirection);
            Vec3(lightColor, old.LightColor, frame.LightColor);
            Vec3(ambientColor, old.AmbientColor, frame.AmbientColor);
            // W is the reciprocal of the squared range: a range of 2 gives 0.25.
            if (fillLight >= 0 && old.FillLight != frame.FillLight)
            {
                Raylib.SetShaderValue(Shader, fillLight, frame.FillLight, ShaderUniformDataType.Vec4);
            }

            Vec3(fillColor, old.FillColor, frame.FillColor);
            Vec3(viewPosition, old.ViewPosition, frame.ViewPosition);
            Vec3(fogColor, old.FogColor, frame.FogColor);
            Vec3(fog, old.Fog, frame.Fog);
            Vec3(vignette, old.Vignette, frame.Vignette);
        }

        public void SetGloss(float value)
        {
            // Gloss belongs to the surface, so it is tracked apart from the frame: two draws in a
            // row at 0.5 send it once.
            if (gloss >= 0 && value != lastGloss)
            {
                lastGloss = value;
                Raylib.SetShaderValue(Shader, gloss, value, ShaderUniformDataType.Float);
            }
        }

        private void Vec3(int location, Vector3 before, Vector3 value)
        {
            if (location >= 0 && before != value)
            {
                Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
            }
        }
    }
}

using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Draws the flat pictures placed in the 3D scene, with the blended surfaces (both sides, depth-tested).</summary>
internal static class WorldPictureDrawer
{
    public static void Draw(UiSystem ui, CameraView view, GpuAssets assets)
    {
        var pictures = ui.WorldPictures;
        if (pictures.Count == 0)
        {
            return;
        }

        // Seen through the mirrored camera, the screen's right is the camera's -x.
        var right = -Vector3.Transform(Vector3.UnitX, view.Rotation);
        Span<Vector3> c = stackalloc Vector3[4];
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            var color = LitShader.ToColor(picture.DisplayColor);
            if (color.A == 0)
            {
                continue;
            }

            picture.GetWorldCorners(right, view.Up, c);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            // After Begin: rlgl resets the texture when the mode changes.
            Rlgl.SetTexture(assets.Texture(picture.Picture, clamped: true).Id);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(c[1], 0f, 0f);
            Vertex(c[0], 0f, 1f);
            Vertex(c[3], 1f, 1f);
            Vertex(c[2], 1f, 0f);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        // The batch draws with the camera's matrices, so it must go out before they are restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

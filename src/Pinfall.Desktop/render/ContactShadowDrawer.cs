using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop;

/// <summary>Draws the contact-shadow blobs on the floor: one soft picture on a flat quad per shadow.</summary>
internal sealed class ContactShadowDrawer : IDisposable
{
    // Lifted off the floor so the blob never fights the floor for depth.
    private const float Lift = 0.015f;

    private Mesh quad;
    private Texture2D blob;
    private bool loaded;

    public void Draw(RenderList list, LitShader shader)
    {
        var shadows = list.Shadows;
        if (shadows.Count == 0)
        {
            return;
        }

        Load();
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            var caster = shadow.Object.GetComponent<MeshRenderer>();
            if ((caster != null && !caster.CastsShadow) || !shadow.TryGetBlob(out var center, out var radius, out var opacity))
            {
                continue;
            }

            shader.SetSurface(blob, new Color(0, 0, 0, (int)(opacity * 255)), 0f, true);
            var world = Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(center + new Vector3(0, Lift, 0));
            Raylib.DrawMesh(quad, shader.Material, Matrix4x4.Transpose(world));
        }
    }

    private void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        quad = MeshUpload.Upload(FloorQuad());
        blob = GpuAssets.Upload(Radial(64, static r => MathF.Pow(Math.Clamp(1f - (r * r), 0f, 1f), 1.6f)));
        Raylib.SetTextureWrap(blob, TextureWrap.Clamp);
    }

    /// <summary>A unit square in the xz plane facing up, centred on the origin.</summary>
    private static MeshData FloorQuad() => new(
        [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>A black picture whose alpha follows <paramref name="alpha"/> of the distance from the centre (1 at the edge midpoints).</summary>
    private static PictureData Radial(int size, Func<float, float> alpha)
    {
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size * 2f) - 1f;
                var dy = ((y + 0.5f) / size * 2f) - 1f;
                var a = Math.Clamp(alpha(MathF.Sqrt((dx * dx) + (dy * dy))), 0f, 1f);
                picture.Pixels[(((y * size) + x) * 4) + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        return picture;
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadMesh(quad);
            Raylib.UnloadTexture(blob);
        }
    }
}

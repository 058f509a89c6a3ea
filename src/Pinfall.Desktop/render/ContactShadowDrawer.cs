using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Draws the contact-shadow blobs on the floor: the art's soft shadow picture on a flat quad per shadow.</summary>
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
        blob = GpuAssets.Upload(Pinfall.Art.Lanes.ContactShadow.Picture(64));
        Raylib.SetTextureWrap(blob, TextureWrap.Clamp);
    }

    /// <summary>A unit square in the xz plane facing up, centred on the origin.</summary>
    private static MeshData FloorQuad() => new(
        [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        [0, 1, 2, 0, 2, 3]);

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadMesh(quad);
            Raylib.UnloadTexture(blob);
        }
    }
}

using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Textures and meshes made from the scene's <see cref="AssetCatalog"/>, each generated and
/// uploaded the first time it is drawn. An unknown or failing handle is logged once and then
/// drawn as nothing (a mesh) or plain white (a picture).
/// </summary>
internal sealed unsafe class GpuAssets(AssetCatalog catalog, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> clampedTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Mesh Mesh, MeshBounds Bounds)?> meshes = new(StringComparer.Ordinal);
    private readonly HashSet<string> translucentPictures = new(StringComparer.Ordinal);
    private Texture2D white;

    /// <summary>A 1×1 white texture for surfaces without a picture.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Color.White);
                white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }

            return white;
        }
    }

    /// <summary>
    /// The picture's texture. Surfaces repeat their pictures; the interface clamps them (with
    /// <paramref name="clamped"/>), so a sprite's edge never picks up its opposite edge.
    /// </summary>
    public Texture2D Texture(PictureHandle handle, bool clamped = false)
    {
        if (handle.IsNone)
        {
            return White;
        }

        var cache = clamped ? clampedTextures : textures;
        if (cache.TryGetValue(handle.Name, out var texture))
        {
            return texture;
        }

        texture = White;
        try
        {
            var picture = catalog.GeneratePicture(handle);
            if (picture == null)
            {
                log.Warn("unknown picture '" + handle.Name + "', drawn white");
            }
            else
            {
                if (!IsOpaque(picture))
                {
                    translucentPictures.Add(handle.Name);
                }

                texture = Upload(picture);
                if (clamped)
                {
                    Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                }
            }
        }
        catch (Exception e)
        {
            log.Error("picture '" + handle.Name + "' failed to generate: " + e);
        }

        cache[handle.Name] = texture;
        return texture;
    }

    /// <summary>Whether every pixel of the picture's texture is fully opaque (a missing picture is drawn plain white).</summary>
    public bool IsOpaque(PictureHandle handle)
    {
        if (handle.IsNone)
        {
            return true;
        }

        Texture(handle, clamped: true);
        return !translucentPictures.Contains(handle.Name);
    }

    private static bool IsOpaque(PictureData picture)
    {
        var pixels = picture.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The uploaded mesh and its bounds, or false when the handle has no usable mesh.</summary>
    public bool TryMesh(MeshHandle handle, out Mesh mesh, out MeshBounds bounds)
    {
        if (!meshes.TryGetValue(handle.Name, out var cached))
        {
            cached = null;
            try
            {
                var data = handle.IsNone ? null : catalog.GenerateMesh(handle);
                if (data == null)
                {
                    log.Warn("unknown mesh '" + handle.Name + "', not drawn");
                }
                else if (data.Indices.Length < 3 || data.Indices.Length % 3 != 0)
                {
                    log.Warn("mesh '" + handle.Name + "' has no whole triangles, not drawn");
                }
                else
                {
                    cached = (MeshUpload.Upload(data), MeshBounds.Of(data));
                }
            }
            catch (Exception e)
            {
                log.Error("mesh '" + handle.Name + "' failed to generate: " + e);
            }

            meshes[handle.Name] = cached;
        }

        (mesh, bounds) = cached ?? default;
        return cached != null;
    }

    /// <summary>Uploads a picture with mipmaps, trilinear filtering and repeat wrapping.</summary>
    public static Texture2D Upload(PictureData picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values.Concat(clampedTextures.Values))
        {
            if (texture.Id != white.Id)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        foreach (var mesh in meshes.Values)
        {
            if (mesh is { } m)
            {
                Raylib.UnloadMesh(m.Mesh);
            }
        }

        if (white.Id != 0)
        {
            Raylib.UnloadTexture(white);
        }

        textures.Clear();
        clampedTextures.Clear();
        meshes.Clear();
    }
}

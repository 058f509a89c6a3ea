using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Textures and meshes made from the scene's <see cref="AssetCatalog"/>, each uploaded once: from
/// the <see cref="AssetWarmer"/>'s data when it has the entry (ahead of use while the loading
/// screen shows), else generated the first time it is drawn. An unknown or failing handle is
/// logged once and then drawn as nothing (a mesh) or plain white (a picture).
/// </summary>
internal sealed unsafe class GpuAssets(AssetCatalog catalog, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> clampedTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Mesh Mesh, MeshBounds Bounds)?> meshes = new(StringComparer.Ordinal);
    private readonly HashSet<string> translucentPictures = new(StringComparer.Ordinal);
    private Texture2D white;

    /// <summary>Where generated data comes from ahead of use; null: generated when first drawn.</summary>
    public AssetWarmer? Warmer { get; set; }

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
    /// The picture's texture. Surfaces repeat their pictures and are mipmapped for the distance;
    /// the interface clamps them (with <paramref name="clamped"/>), so a sprite's edge never picks
    /// up its opposite edge, and draws them near their own size, so it needs no mipmaps.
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
            var picture = Warmer != null && Warmer.TryPicture(handle.Name, out var warmed) ? warmed : catalog.GeneratePicture(handle);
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

                texture = Upload(picture, mipmaps: !clamped);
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
                MeshData? data = null;
                if (!handle.IsNone && (Warmer == null || !Warmer.TryMesh(handle.Name, out data)))
                {
                    data = catalog.GenerateMesh(handle);
                }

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

    /// <summary>Whether the picture is uploaded already, for that use.</summary>
    public bool HasTexture(string name, bool clamped) => (clamped ? clampedTextures : textures).ContainsKey(name);

    /// <summary>Whether the mesh is uploaded already (or known to be unusable).</summary>
    public bool HasMesh(string name) => meshes.ContainsKey(name);

    /// <summary>
    /// Uploads a picture with repeat wrapping: with mipmaps and trilinear filtering for surfaces
    /// seen at a distance, else bilinear.
    /// </summary>
    public static Texture2D Upload(PictureData picture, bool mipmaps = true)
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
            if (mipmaps)
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            }

            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    /// <summary>
    /// Has the GPU build mipmaps for tiny pictures of the shapes the surfaces have (square, odd,
    /// tall and odd): software GL makes its mipmap generation's code on first use for each (about
    /// 100 ms, 70 ms more for the lane's tall odd picture), which otherwise fell in the frames of
    /// the first uploads, behind a loading screen that then stood still.
    /// </summary>
    public static void PrimeMipmaps()
    {
        foreach (var (w, h) in new[] { (4, 4), (6, 3), (3, 16) })
        {
            var image = Raylib.GenImageColor(w, h, Color.White);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.UnloadTexture(texture);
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

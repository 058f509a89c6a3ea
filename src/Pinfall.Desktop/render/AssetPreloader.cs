using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Puts the scene's pictures and meshes on the GPU before they are first drawn: an
/// <see cref="AssetWarmer"/> generates them on worker threads and each frame uploads what is
/// finished, for the uses the scene shows them in (a surface's picture repeats and is
/// mipmapped, an interface picture is clamped). A picture no object shows yet (a ball skin not
/// worn, a store cell filled later) keeps its data ready, so its first upload is quick.
/// </summary>
internal sealed class AssetPreloader : IDisposable
{
    private readonly GpuAssets assets;
    private readonly AssetWarmer warmer;
    private readonly HashSet<string> surfaces = new(StringComparer.Ordinal);
    private readonly HashSet<string> sprites = new(StringComparer.Ordinal);
    private readonly Action<bool, string> upload;
    private bool done;
    private bool primed;

    public AssetPreloader(Scene scene, GpuAssets assets, ILog log)
    {
        this.assets = assets;
        warmer = new AssetWarmer(scene.Assets, log);
        assets.Warmer = warmer;
        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                switch (component)
                {
                    case MeshRenderer mesh when !mesh.Material.Picture.IsNone:
                        surfaces.Add(mesh.Material.Picture.Name);
                        break;
                    case UiImage image when !image.Picture.IsNone:
                        sprites.Add(image.Picture.Name);
                        break;
                    case WorldPicture picture when !picture.Picture.IsNone:
                        sprites.Add(picture.Picture.Name);
                        break;
                }
            }
        }

        upload = Upload;
    }

    /// <summary>Uploads what the workers have finished, within the frame's budget; once a frame, on the main thread.</summary>
    public void Pump()
    {
        if (done)
        {
            return;
        }

        warmer.Pump(upload);
        done = warmer.Done;
    }

    /// <summary>True once, when everything is uploaded: the renderer then draws the hidden world once to compile its shaders.</summary>
    public bool ShouldPrime => done && !primed;

    public void Primed() => primed = true;

    /// <summary>True once everything is generated and not yet primed: the rest can be uploaded and primed apart, on a worker.</summary>
    public bool CanPrimeApart => !primed && (done || warmer.Generated);

    /// <summary>Uploads all that is left at once, on the thread holding the context: a big picture's mipmaps take longer than a frame.</summary>
    public void UploadAll()
    {
        warmer.PumpAll(upload);
        done = warmer.Done;
    }

    private void Upload(bool isMesh, string name)
    {
        if (isMesh)
        {
            if (!assets.HasMesh(name))
            {
                assets.TryMesh(new MeshHandle(name), out _, out _);
            }

            return;
        }

        var handle = new PictureHandle(name);
        if (surfaces.Contains(name) && !assets.HasTexture(name, clamped: false))
        {
            assets.Texture(handle);
        }

        if (sprites.Contains(name) && !assets.HasTexture(name, clamped: true))
        {
            assets.Texture(handle, clamped: true);
        }
    }

    public void Dispose() => warmer.Dispose();
}

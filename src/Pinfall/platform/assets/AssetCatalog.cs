namespace Pinfall.Platform;

/// <summary>
/// Every picture and mesh the scene refers to, by name, with the code that generates it. The scene
/// registers its content here; the desktop generates each entry once, ahead of time on worker
/// threads or the first time it is drawn. The generators are pure, so any thread may run them; the
/// tables themselves are guarded.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<PictureData>> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<MeshData>> meshes = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public PictureHandle AddPicture(string name, Func<PictureData> generate)
    {
        lock (gate)
        {
            pictures[name] = generate;
        }

        return new PictureHandle(name);
    }

    public MeshHandle AddMesh(string name, Func<MeshData> generate)
    {
        lock (gate)
        {
            meshes[name] = generate;
        }

        return new MeshHandle(name);
    }

    public bool HasPicture(PictureHandle handle)
    {
        lock (gate)
        {
            return pictures.ContainsKey(handle.Name);
        }
    }

    /// <summary>Generates the picture; null for an unknown handle (the renderer logs and skips it).</summary>
    public PictureData? GeneratePicture(PictureHandle handle) => Find(pictures, handle.Name)?.Invoke();

    public MeshData? GenerateMesh(MeshHandle handle) => Find(meshes, handle.Name)?.Invoke();

    /// <summary>The names registered so far (a copy).</summary>
    public IEnumerable<string> PictureNames
    {
        get
        {
            lock (gate)
            {
                return [.. pictures.Keys];
            }
        }
    }

    public IEnumerable<string> MeshNames
    {
        get
        {
            lock (gate)
            {
                return [.. meshes.Keys];
            }
        }
    }

    private Func<T>? Find<T>(Dictionary<string, Func<T>> table, string name)
    {
        lock (gate)
        {
            return table.TryGetValue(name, out var make) ? make : null;
        }
    }
}

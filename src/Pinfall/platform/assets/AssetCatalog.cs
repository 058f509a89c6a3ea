namespace Pinfall.Platform;

/// <summary>
/// Every picture and mesh the scene refers to, by name, with the code that generates it. The scene
/// registers its content here; the desktop generates each entry once, the first time it is drawn.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<PictureData>> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<MeshData>> meshes = new(StringComparer.Ordinal);

    public PictureHandle AddPicture(string name, Func<PictureData> generate)
    {
        pictures[name] = generate;
        return new PictureHandle(name);
    }

    public MeshHandle AddMesh(string name, Func<MeshData> generate)
    {
        meshes[name] = generate;
        return new MeshHandle(name);
    }

    public bool HasPicture(PictureHandle handle) => pictures.ContainsKey(handle.Name);

    /// <summary>Generates the picture; null for an unknown handle (the renderer logs and skips it).</summary>
    public PictureData? GeneratePicture(PictureHandle handle) => pictures.TryGetValue(handle.Name, out var make) ? make() : null;

    public MeshData? GenerateMesh(MeshHandle handle) => meshes.TryGetValue(handle.Name, out var make) ? make() : null;

    public IEnumerable<string> PictureNames => pictures.Keys;

    public IEnumerable<string> MeshNames => meshes.Keys;
}

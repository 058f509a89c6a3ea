namespace Pinfall.Platform;

/// <summary>Names a picture known to the <see cref="AssetCatalog"/>; the desktop turns it into a texture.</summary>
public readonly record struct PictureHandle(string Name)
{
    public static readonly PictureHandle None = new("");

    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name;
}

/// <summary>Names a mesh known to the <see cref="AssetCatalog"/>; the desktop uploads it once.</summary>
public readonly record struct MeshHandle(string Name)
{
    public static readonly MeshHandle None = new("");

    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name;
}

/// <summary>How a surface is lit: a picture (or none), a tint and a few shading values.</summary>
public sealed record Material
{
    public PictureHandle Picture { get; init; } = PictureHandle.None;

    /// <summary>Multiplied with the picture (or used alone); 0xAARRGGBB.</summary>
    public uint Tint { get; init; } = 0xFFFFFFFF;

    /// <summary>0 = matte, 1 = mirror-like highlight.</summary>
    public float Gloss { get; init; } = 0.3f;

    /// <summary>Glows regardless of light (star targets, signs).</summary>
    public bool Unlit { get; init; }

    /// <summary>Drawn blended, after opaque surfaces.</summary>
    public bool Transparent { get; init; }
}

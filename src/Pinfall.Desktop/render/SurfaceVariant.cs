namespace Pinfall.Desktop.Render;

/// <summary>
/// What a surface's pixels need worked out, one compiled program per mix. Software GL runs both
/// sides of every branch for each block of pixels, so a switch in the shader saves nothing: the
/// parts a surface does not need (its picture when it has none, the light when it is unlit, the
/// highlight when it is matte, the deck light and the fog where they cannot reach it) are left
/// out of its program instead.
/// </summary>
[Flags]
internal enum SurfaceVariant
{
    None = 0,

    /// <summary>Samples its picture (a surface with none is its tint and vertex colour).</summary>
    Textured = 1,

    /// <summary>Takes the key light and the ambient; without it, the surface shows its own colour.</summary>
    Lit = 2,

    /// <summary>Has a highlight (gloss above zero); lit surfaces only.</summary>
    Glossy = 4,

    /// <summary>Lies within the deck light's reach; lit surfaces only.</summary>
    Fill = 8,

    /// <summary>Reaches past the fog's near distance.</summary>
    Fog = 16,

    /// <summary>Its normals are all one (a plane): they need no per-pixel normalising; lit surfaces only.</summary>
    Flat = 32,
}

internal static class SurfaceVariants
{
    /// <summary>Slots for every mix of the flags.</summary>
    public const int Count = 64;

    /// <summary>Drops the flags that mean nothing without the light, so equal programs share one slot.</summary>
    public static SurfaceVariant Normalized(SurfaceVariant variant) =>
        (variant & SurfaceVariant.Lit) != 0 ? variant : variant & (SurfaceVariant.Textured | SurfaceVariant.Fog);

    /// <summary>The preprocessor lines that select the variant's code.</summary>
    public static string Defines(SurfaceVariant variant)
    {
        var defines = "";
        foreach (var flag in Enum.GetValues<SurfaceVariant>())
        {
            if (flag != SurfaceVariant.None && (variant & flag) != 0)
            {
                defines += "#define " + flag.ToString().ToUpperInvariant() + "\n";
            }
        }

        return defines;
    }
}

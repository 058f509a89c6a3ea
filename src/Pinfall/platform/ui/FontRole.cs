namespace Pinfall.Platform;

/// <summary>Which loaded font a text uses; the desktop maps each role to a font file.</summary>
public enum FontRole
{
    Latin,
    Japanese,
}

/// <summary>Where text sits in its rectangle, nine ways, as Unity's TextAnchor.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

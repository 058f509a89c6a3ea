namespace Pinfall.Desktop.Render;

/// <summary>
/// A rectangle of the 3D picture's pixels, origin bottom-left as GL counts them, max edges
/// excluded; <see cref="Whole"/> stands for "everywhere" (a shape reaching behind the eye).
/// </summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBox None = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public static readonly PixelBox Whole = new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public bool IsWhole => X0 == int.MinValue;

    public long Area => IsEmpty ? 0 : ((long)X1 - X0) * ((long)Y1 - Y0);

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public bool Overlaps(PixelBox other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>This box inside a picture of the size, grown by a margin first.</summary>
    public PixelBox Within(int width, int height, int margin = 0) => IsEmpty ? None : new(
        Math.Max(0, SafeAdd(X0, -margin)), Math.Max(0, SafeAdd(Y0, -margin)),
        Math.Min(width, SafeAdd(X1, margin)), Math.Min(height, SafeAdd(Y1, margin)));

    private static int SafeAdd(int value, int delta) => (int)Math.Clamp((long)value + delta, int.MinValue, int.MaxValue);
}

using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal enum Blend
{
    /// <summary>Source over destination.</summary>
    Normal,

    /// <summary>Adds light; alpha grows as with Normal. For glows and sparkles.</summary>
    Add,

    /// <summary>Paints only where something is already drawn, keeping its alpha: shading inside a silhouette.</summary>
    Atop,

    /// <summary>Removes destination where the fill covers: punched holes.</summary>
    Erase,
}

/// <summary>One blend rule on one premultiplied pixel; a struct per rule so the pixel loops inline it.</summary>
internal interface IBlender
{
    /// <summary>Blends colour (r, g, b) at alpha a (straight colour, alpha already times coverage) into p.</summary>
    void Put(ref float p, float r, float g, float b, float a);
}

internal readonly struct NormalBlender : IBlender
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Put(ref float p, float r, float g, float b, float a)
    {
        var keep = 1 - a;
        p = (r * a) + (p * keep);
        Unsafe.Add(ref p, 1) = (g * a) + (Unsafe.Add(ref p, 1) * keep);
        Unsafe.Add(ref p, 2) = (b * a) + (Unsafe.Add(ref p, 2) * keep);
        Unsafe.Add(ref p, 3) = a + (Unsafe.Add(ref p, 3) * keep);
    }
}

internal readonly struct AddBlender : IBlender
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Put(ref float p, float r, float g, float b, float a)
    {
        p = MathF.Min(1, p + (r * a));
        Unsafe.Add(ref p, 1) = MathF.Min(1, Unsafe.Add(ref p, 1) + (g * a));
        Unsafe.Add(ref p, 2) = MathF.Min(1, Unsafe.Add(ref p, 2) + (b * a));
        Unsafe.Add(ref p, 3) += a * (1 - Unsafe.Add(ref p, 3));
    }
}

internal readonly struct AtopBlender : IBlender
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Put(ref float p, float r, float g, float b, float a)
    {
        var da = Unsafe.Add(ref p, 3);
        var keep = 1 - a;
        var k = a * da;
        p = (r * k) + (p * keep);
        Unsafe.Add(ref p, 1) = (g * k) + (Unsafe.Add(ref p, 1) * keep);
        Unsafe.Add(ref p, 2) = (b * k) + (Unsafe.Add(ref p, 2) * keep);
    }
}

internal readonly struct EraseBlender : IBlender
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Put(ref float p, float r, float g, float b, float a)
    {
        var keep = 1 - a;
        p *= keep;
        Unsafe.Add(ref p, 1) *= keep;
        Unsafe.Add(ref p, 2) *= keep;
        Unsafe.Add(ref p, 3) *= keep;
    }
}

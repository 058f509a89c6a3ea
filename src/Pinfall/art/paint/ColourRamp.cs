using System.Numerics;

namespace Pinfall.Art.Paint;

/// <summary>
/// A colour gradient through stops at increasing positions; clamps outside them. Sampled from
/// a table, since painters look it up once per pixel.
/// </summary>
internal sealed class ColourRamp
{
    private const int Entries = 256;
    private readonly Vector3[] table = new Vector3[Entries + 1];
    private readonly float start;
    private readonly float scale;

    public ColourRamp(params (float At, uint Rgb)[] stops)
    {
        start = stops[0].At;
        scale = Entries / (stops[^1].At - start);
        int stop = 1;
        for (int i = 0; i <= Entries; i++)
        {
            float t = start + i / scale;
            while (stop < stops.Length - 1 && t > stops[stop].At)
            {
                stop++;
            }

            (float at0, uint rgb0) = stops[stop - 1];
            (float at1, uint rgb1) = stops[stop];
            float k = ArtMath.Saturate((t - at0) / (at1 - at0));
            table[i] = Vector3.Lerp(ArtMath.Hex(rgb0), ArtMath.Hex(rgb1), k);
        }
    }

    public Vector3 Sample(float t)
    {
        float f = Math.Clamp((t - start) * scale, 0f, Entries - 0.001f);
        int i = (int)f;
        return Vector3.Lerp(table[i], table[i + 1], f - i);
    }
}

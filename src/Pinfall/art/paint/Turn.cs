using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>A turn by degrees (clockwise on screen) about (cx, cy), for turning shapes and paints alike.</summary>
internal readonly struct Turn
{
    private readonly float cx;
    private readonly float cy;
    private readonly float cos;
    private readonly float sin;

    public Turn(float degrees, float cx, float cy)
    {
        this.cx = cx;
        this.cy = cy;
        var a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
    }

    /// <summary>Where a point of the turned picture was before the turn: sample the unturned one there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (float X, float Y) Back(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        return (cx + (px * cos) + (py * sin), cy - (px * sin) + (py * cos));
    }

    /// <summary>Where a point goes under the turn.</summary>
    public (float X, float Y) Forward(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        return (cx + (px * cos) - (py * sin), cy + (px * sin) + (py * cos));
    }
}

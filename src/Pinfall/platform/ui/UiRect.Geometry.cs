using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Where the rectangle lands: in canvas units (y up, origin at the canvas's bottom-left) and in
/// window pixels (origin bottom-left). Always computed from the current values, so it is right even in
/// the middle of a frame.</summary>
public sealed partial class UiRect
{
    /// <summary>Press feedback (a held button shrinks); a visual factor on top of LocalScale.</summary>
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>The rectangle in its own units, origin at the pivot (a window-filling one: wherever the window is).</summary>
    public Rect LocalRect
    {
        get
        {
            if (FillsWindow && Object != null && !IsCanvasRoot)
            {
                return WindowInOwnUnits();
            }

            var size = Size;
            var p = EffectivePivot;
            return new Rect(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Own units to canvas units, through every parent up to the canvas.</summary>
    public Matrix4x4 CanvasMatrix => ToCanvas(Object);

    /// <summary>The canvas this element belongs to (the nearest one up the tree), or null.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            for (var o = Object; o != null; o = o.Parent)
            {
                var canvas = o.GetComponent<UiCanvas>();
                if (canvas != null)
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    /// <summary>Bounds in canvas units; with rotation, the box around the turned rectangle.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            return Bounds(c);
        }
    }

    /// <summary>Bounds in window pixels, origin bottom-left.</summary>
    public Rect ScreenRect => WorldRect.Scaled(PixelsPerUnit);

    /// <summary>The centre of the rectangle in window pixels (where a finger would press it).</summary>
    public Vector2 ScreenCenter => LocalToScreen(LocalRect.Size / 2);

    /// <summary>Rotation on screen in degrees, counter-clockwise, summed through the parents.</summary>
    public float ScreenRotationDegrees
    {
        get
        {
            var m = CanvasMatrix;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    /// <summary>Window pixels per own unit along the rectangle's width and height (scale and canvas scaler).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            var m = CanvasMatrix;
            return new Vector2(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22))) * PixelsPerUnit;
        }
    }

    private float PixelsPerUnit => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Corners in canvas units: bottom-left, top-left, top-right, bottom-right (Unity's order).</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = CanvasMatrix;
        var r = LocalRect;
        corners[0] = Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Corners in window pixels, origin bottom-left, in the order of <see cref="GetCanvasCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetCanvasCorners(corners);
        var scale = PixelsPerUnit;
        for (var i = 0; i < 4; i++)
        {
            corners[i] *= scale;
        }
    }

    /// <summary>A point given from the rectangle's bottom-left corner, in own units, to canvas units.</summary>
    public Vector2 LocalToCanvas(Vector2 fromBottomLeft) => Transform(LocalRect.Min + fromBottomLeft, CanvasMatrix);

    public Vector2 LocalToScreen(Vector2 fromBottomLeft) => LocalToCanvas(fromBottomLeft) * PixelsPerUnit;

    /// <summary>Whether a window pixel falls on the rectangle as drawn (scale and rotation included).</summary>
    public bool ContainsScreenPoint(Vector2 pixel) => ContainsCanvasPoint(pixel / PixelsPerUnit);

    public bool ContainsCanvasPoint(Vector2 point)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCanvasCorners(c);

        // Inside a convex quad: the point is on the same side of every edge. Either winding works,
        // so a mirrored (negatively scaled) element is still hit; a collapsed one never is.
        var side = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = c[i];
            var edge = c[(i + 1) % 4] - a;
            var cross = (edge.X * (point.Y - a.Y)) - (edge.Y * (point.X - a.X));
            var sign = Math.Sign(cross);
            if (sign == 0)
            {
                continue;
            }

            if (side == 0)
            {
                side = sign;
            }
            else if (sign != side)
            {
                return false;
            }
        }

        return side != 0;
    }

    /// <summary>The window's rectangle seen from this element: its canvas's whole extent, brought into own units.</summary>
    private Rect WindowInOwnUnits()
    {
        var canvas = Canvas;
        if (canvas == null || !Matrix4x4.Invert(ToCanvas(Object), out var toOwn))
        {
            return default;
        }

        var full = canvas.Size;
        Span<Vector2> c = [Transform(Vector2.Zero, toOwn), Transform(new Vector2(full.X, 0f), toOwn), Transform(full, toOwn), Transform(new Vector2(0f, full.Y), toOwn)];
        return Bounds(c);
    }

    /// <summary>Own units of <paramref name="obj"/> to canvas units. A canvas is the root: its centre
    /// sits at half its size, whatever its object's transform. Objects without a rectangle count as
    /// plain transforms.</summary>
    internal static Matrix4x4 ToCanvas(SceneObject obj)
    {
        var canvas = obj.GetComponent<UiCanvas>();
        if (canvas != null)
        {
            var half = canvas.Size / 2;
            return Matrix4x4.CreateTranslation(half.X, half.Y, 0);
        }

        var rect = obj.GetComponent<UiRect>();
        rect?.Sync();
        var feedback = rect?.FeedbackScale ?? 1f;
        var scale = obj.LocalScale * new Vector3(feedback, feedback, 1f);
        var local = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(obj.LocalRotation)
            * Matrix4x4.CreateTranslation(obj.LocalPosition);
        return obj.Parent == null ? local : local * ToCanvas(obj.Parent);
    }

    private static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0), m);
        return new Vector2(v.X, v.Y);
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> c)
    {
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }
}

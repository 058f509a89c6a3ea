using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Which button comes first, next, and that way; and where the ring goes.</summary>
public sealed partial class UiFocus
{
    /// <summary>How far the ring stands out around the button, in its canvas's units.</summary>
    public const float RingMargin = 26f;

    private static readonly Comparison<UiButton> TopFirst = (a, b) => UiReach.Centre(b).Y.CompareTo(UiReach.Centre(a).Y);
    private static readonly Comparison<(UiButton Button, int Row, float X)> RowThenX =
        (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X);

    // Game code runs on the main thread only: one scratch list serves every call.
    private static readonly List<(UiButton Button, int Row, float X)> Rows = [];

    /// <summary>The marked first button, else the largest on screen; ties go to the first in reading order.</summary>
    public static UiButton FirstOf(List<UiButton> buttons)
    {
        SortReading(buttons);
        UiButton? best = null;
        var bestArea = -1f;
        foreach (var button in buttons)
        {
            if (button.Object.GetComponent<UiFocusFirst>() != null)
            {
                return button;
            }

            var r = UiReach.ScreenRect(button);
            var area = r.Width * r.Height;
            if (area > bestArea + 0.5f)
            {
                best = button;
                bestArea = area;
            }
        }

        return best!;
    }

    /// <summary>
    /// The buttons in reading order: rows from the top, left to right in a row. A button starts a
    /// new row when its centre lies below the row's first button.
    /// </summary>
    public static void SortReading(List<UiButton> buttons)
    {
        buttons.Sort(TopFirst);
        Rows.Clear();
        var row = -1;
        var rowBottom = float.MaxValue;
        foreach (var button in buttons)
        {
            var r = UiReach.ScreenRect(button);
            if (r.Center.Y < rowBottom)
            {
                row++;
                rowBottom = r.Y;
            }

            Rows.Add((button, row, r.Center.X));
        }

        Rows.Sort(RowThenX);
        for (var i = 0; i < Rows.Count; i++)
        {
            buttons[i] = Rows[i].Button;
        }
    }

    private static UiButton Step(List<UiButton> buttons, UiButton from, int by)
    {
        SortReading(buttons);
        var at = buttons.IndexOf(from);
        return buttons[((at + by) % buttons.Count + buttons.Count) % buttons.Count];
    }

    /// <summary>The nearest button in the arrow's direction, favouring ones straight ahead; null at the edge.</summary>
    private static UiButton? Toward(List<UiButton> buttons, UiButton from, ControlCommand arrow)
    {
        var direction = arrow switch
        {
            ControlCommand.Up => Vector2.UnitY,
            ControlCommand.Down => -Vector2.UnitY,
            ControlCommand.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var origin = UiReach.Centre(from);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in buttons)
        {
            var d = UiReach.Centre(button) - origin;
            var along = Vector2.Dot(d, direction);
            if (button == from || along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                best = button;
                bestScore = score;
            }
        }

        return best;
    }

    private void PlaceRing()
    {
        if (Ring == null || Focused == null || Ring.Canvas is not { } canvas)
        {
            return;
        }

        var r = UiReach.ScreenRect(Focused);
        var min = canvas.ScreenToCanvas(r.Min);
        var max = canvas.ScreenToCanvas(r.Max);
        var margin = new Vector2(RingMargin);
        Ring.Place(Vector2.Zero, min - margin, max - min + (2 * margin));
    }
}

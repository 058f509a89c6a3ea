using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// Keeps the wheel's top prize, its digit pictures and the text after them, centred as one line:
/// "0,000 gems!" and "万ジェム！" run to very different widths. Built by
/// <c>layout/roulette/RoulettePopupLayout.cs</c>.
/// </summary>
public sealed class RouletteTopPrizeLine : Component
{
    /// <summary>The line holding both parts, centred under the title when the shift is 0.</summary>
    public UiRect? Line;

    /// <summary>The digits' row, set against its right edge.</summary>
    public UiRect? Digits;

    /// <summary>The rest of the amount, left-aligned where the digits end.</summary>
    public UiText? After;

    public float Spacing;

    private float baseX = float.NaN;

    protected internal override void Update()
    {
        if (Line == null || Digits == null || After == null)
        {
            return;
        }

        if (float.IsNaN(baseX))
        {
            baseX = Line.AnchoredPosition.X;
        }

        var digitsWidth = 0f;
        var shown = 0;
        var children = Digits.Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.GetComponent<UiRect>() is { } rect)
            {
                digitsWidth += rect.Size.X * child.LocalScale.X;
                shown++;
            }
        }

        digitsWidth += shown > 1 ? Spacing * (shown - 1) : 0f;
        var textRect = After.Object.Require<UiRect>();
        var textWidth = After.Lines.Count > 0 ? After.LineWidth(0) : 0f;

        // Both in the line's units, from its left edge: the digits end at their row's right edge.
        var line = Line.ScreenRect;
        if (line.Width <= 0f)
        {
            return;
        }

        var scale = line.Width / Line.Size.X;
        var left = ((Digits.ScreenRect.XMax - line.X) / scale) - digitsWidth;
        var right = ((textRect.ScreenRect.X - line.X) / scale) + textWidth;
        var shift = (Line.Size.X / 2f) - ((left + right) / 2f);
        var position = new Vector2(baseX + shift, Line.AnchoredPosition.Y);
        if (MathF.Abs(position.X - Line.AnchoredPosition.X) > 0.5f)
        {
            Line.AnchoredPosition = position;
        }
    }
}

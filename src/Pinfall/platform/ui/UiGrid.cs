using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// Lays out the shown children of its element in rows, in child order: left to right, top to
/// bottom, each row centred, every cell the same size. The element keeps its width and takes the
/// height its rows need, so a <see cref="UiScrollView"/> knows how far it can scroll. Arranges when
/// it is shown and every frame after (a child added or hidden moves the others at once).
/// </summary>
public sealed class UiGrid : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public int Columns { get; set; } = 3;

    /// <summary>Room above the first row and below the last.</summary>
    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public void Arrange()
    {
        var rect = Object.GetComponent<UiRect>();
        if (rect == null)
        {
            return;
        }

        var columns = Math.Max(1, Columns);
        var top = new Vector2(0.5f, 1f);
        var shown = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UiRect>() is not { } cell)
            {
                continue;
            }

            var column = shown % columns;
            var row = shown / columns;
            var x = (column - ((columns - 1) / 2f)) * (CellSize.X + Spacing.X);
            var y = -(PaddingTop + (row * (CellSize.Y + Spacing.Y)));
            if (cell.AnchorMin != top || cell.AnchorMax != top || cell.Pivot != top || cell.AnchoredPosition != new Vector2(x, y) || cell.SizeDelta != CellSize)
            {
                cell.Place(top, new Vector2(x, y), CellSize);
            }

            shown++;
        }

        var rows = (shown + columns - 1) / columns;
        var height = PaddingTop + PaddingBottom + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        var size = rect.SizeDelta;
        if (size.Y != height)
        {
            rect.SizeDelta = new Vector2(size.X, height);
        }
    }

    protected override void OnEnable() => Arrange();

    protected internal override void Update() => Arrange();
}

using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// Slides a battle tag out past the screen's left edge as the battle board comes down, and back as
/// it goes up, in step with the board's own slide: with the board down the tags would otherwise
/// show a sliver beside it, and the board already shows both sides.
/// Built by <c>layout/boards/BattleTagLayout.cs</c>.
/// </summary>
public sealed class TagMakesWayForBoard : Component
{
    /// <summary>The battle board whose slide the tag follows.</summary>
    public UiRect? Board { get; set; }

    /// <summary>The board's anchored height out of sight above the screen.</summary>
    public float BoardHiddenY { get; set; }

    /// <summary>The board's anchored height when it is down between innings.</summary>
    public float BoardHomeY { get; set; }

    /// <summary>How far left of the layout's column the tag goes, its whole width and more; a window wider than the column adds its margin.</summary>
    public float Away { get; set; }

    /// <summary>0 with the board out of sight, 1 with it down.</summary>
    public float Gone { get; private set; }

    private UiRect? rect;

    protected override void Awake() => rect = Object.GetComponent<UiRect>();

    protected internal override void Update()
    {
        if (rect == null || Board == null)
        {
            return;
        }

        var span = BoardHiddenY - BoardHomeY;
        Gone = Board.Object.ActiveInHierarchy && span != 0f
            ? Math.Clamp((BoardHiddenY - Board.AnchoredPosition.Y) / span, 0f, 1f)
            : 0f;
        var margin = rect.Canvas is { } canvas ? (canvas.Size.X - canvas.LayoutSize.X) / 2f : 0f;
        var x = -Gone * (Away + margin);
        if (rect.AnchoredPosition.X != x)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }
}

using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Match;

/// <summary>
/// Fades a piece of a roll's feedback (the result picture or message, the stage box, the streak)
/// while it would be misread or hidden: under the next start view the result would read as that
/// of the inning about to be played, and under a board coming down it would peek out from behind
/// it. It stays shown all the while (the next inning's loading hides it) and is back at full
/// strength at once when shown again.
/// Built by <c>layout/match/GameManagerLayout.cs</c>.
/// </summary>
public sealed class ResultFade : Component
{
    /// <summary>How long the fade takes.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>A board counts as covering the element from this overlap on, in pixels.</summary>
    private const float CoveredFrom = 2f;

    /// <summary>The match controller whose start view and boards the element gives way to.</summary>
    public GameManager? Game { get; set; }

    /// <summary>Whether the element fades under the next start view (results do, the stage box does not).</summary>
    public bool FadesWhenStale { get; set; } = true;

    /// <summary>1 while the element is current and in the open, falling to 0 otherwise.</summary>
    public float Strength { get; private set; } = 1f;

    private UiGroupAlpha? group;
    private UiImage? image;
    private UiText? text;
    private UiRect? rect;
    private BoardLook gameBoard;
    private BoardLook battleBoard;

    protected override void Awake()
    {
        group = Object.GetComponent<UiGroupAlpha>();
        image = Object.GetComponent<UiImage>();
        text = Object.GetComponent<UiText>();
        rect = Object.GetComponent<UiRect>();
    }

    protected override void OnEnable() => Apply(1f);

    protected internal override void Update()
    {
        var game = Game;
        var hidden = (FadesWhenStale && game?.StartView?.ActiveInHierarchy == true)
            || Covers(game?.mInningGameBoard, ref gameBoard) || Covers(game?.mInningBattleBoard, ref battleBoard);
        var target = hidden ? 0f : 1f;
        if (Strength == target)
        {
            return;
        }

        var step = Clock.DeltaTime / FadeSeconds;
        Apply(hidden ? MathF.Max(0f, Strength - step) : MathF.Min(1f, Strength + step));
    }

    private bool Covers(Component? board, ref BoardLook look)
    {
        if (board == null || rect == null || !board.Object.ActiveInHierarchy)
        {
            return false;
        }

        // The board's rectangle is looked up once per board, not every frame.
        if (!ReferenceEquals(look.Board, board))
        {
            look = new BoardLook(board, board.Object.GetComponent<UiRect>());
        }

        if (look.Rect is not { } boardRect)
        {
            return false;
        }

        var a = rect.ScreenRect;
        var b = boardRect.ScreenRect;
        var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w >= CoveredFrom && h >= CoveredFrom;
    }

    private void Apply(float strength)
    {
        Strength = strength;
        if (group != null)
        {
            group.Alpha = strength;
            return;
        }

        image?.Alpha = strength;
        text?.Alpha = strength;
    }

    /// <summary>A board and its rectangle, kept while the game points at that board.</summary>
    private readonly record struct BoardLook(Component? Board, UiRect? Rect);
}

using Pinfall.Boards;
using Pinfall.Layout.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Match;
using Pinfall.Layout.Results;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout;

/// <summary>
/// Builds the battle's screens: the finding screen, the board, the two name tags, the banner of the
/// opponent's turn, the result screen and the leave confirmation, each on a canvas of its own so
/// they stack in a fixed order over the lane. <see cref="Wire(GameManager, UiText?[])"/> hands them to the match controller.
/// </summary>
public sealed class BattleScreens
{
    private BattleScreens(FindingView finding, InningBattleBoard board, BattleTag myTag, BattleTag yourTag, SceneObject banner, BattleFinishBg finish, AskLeaveBg askLeave, IReadOnlyList<(int Slot, UiText Text)> captions)
    {
        FindingView = finding;
        Board = board;
        MyTag = myTag;
        YourTag = yourTag;
        OpponentTurnTxt = banner;
        FinishBg = finish;
        AskLeave = askLeave;
        CaptionSlots = captions;
    }

    public FindingView FindingView { get; }

    public InningBattleBoard Board { get; }

    public BattleTag MyTag { get; }

    public BattleTag YourTag { get; }

    public SceneObject OpponentTurnTxt { get; }

    public BattleFinishBg FinishBg { get; }

    public AskLeaveBg AskLeave { get; }

    /// <summary>The fixed captions of these screens, by their slot in the language service's list.</summary>
    public IReadOnlyList<(int Slot, UiText Text)> CaptionSlots { get; }

    /// <summary>Builds every battle screen, hidden; the match controller shows them as a battle goes.</summary>
    public static BattleScreens Build(Scene scene)
    {
        BattleArt.Register(scene.Assets);
        var captions = new List<(int Slot, UiText Text)>();

        var hud = scene.CreateCanvas("BattleHud", ScreenLayers.BattleHud).Object;
        var myTag = BattleTagLayout.Build(scene, hud, mine: true, out var myScore);
        var yourTag = BattleTagLayout.Build(scene, hud, mine: false, out var yourScore);
        var banner = OpponentTurnBannerLayout.Build(scene, hud, captions);

        var board = InningBattleBoardLayout.Build(scene, scene.CreateCanvas("BattleBoard", ScreenLayers.BattleBoard).Object);
        board.MyTagScoreTxt = myScore;
        board.YourTagScoreTxt = yourScore;
        BattleTagLayout.MakeWayFor(myTag, board);
        BattleTagLayout.MakeWayFor(yourTag, board);

        var finish = BattleFinishBgLayout.Build(scene, scene.CreateCanvas("BattleFinish", ScreenLayers.BattleFinish).Object, captions);
        var askLeave = AskLeaveBgLayout.Build(scene, scene.CreateCanvas("BattleLeave", ScreenLayers.BattleLeave).Object, captions);
        var finding = FindingViewLayout.Build(scene, scene.CreateCanvas("BattleFinding", ScreenLayers.BattleFinding).Object);

        foreach (var hidden in new[] { myTag.Object, yourTag.Object, board.Object })
        {
            hidden.SetActive(false);
        }

        return new BattleScreens(finding, board, myTag, yourTag, banner, finish, askLeave, captions);
    }

    /// <summary>
    /// Hands the screens to the match controller, which shows and drives them, and puts their fixed
    /// captions into the language service's list of caption slots.
    /// </summary>
    public void Wire(GameManager manager, UiText?[] captionSlots)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(captionSlots);
        foreach (var (slot, text) in CaptionSlots)
        {
            captionSlots[slot] = text;
        }

        Wire(manager);
    }

    /// <summary>Hands the screens to the match controller, which shows and drives them.</summary>
    public void Wire(GameManager manager)
    {
        manager.mFindingView = FindingView;
        manager.mInningBattleBoard = Board;
        manager.MyBattleTag = MyTag;
        manager.YourBattleTag = YourTag;
        manager.OpponentTurnTxt = OpponentTurnTxt;
        manager.mBattleFinishBg = FinishBg;
        manager.mAskLeaveBg = AskLeave;
    }
}

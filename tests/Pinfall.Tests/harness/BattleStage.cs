using Pinfall.Boards;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The match harness, booted to the menu, with the battle's screens as the game built them: the
/// finding screen, the board, the tags, the banner, the result and the leave confirmation.
/// </summary>
internal sealed class BattleStage : IDisposable
{
    public BattleStage(HostOptions? host = null, IReadOnlyDictionary<string, object>? stored = null, int seed = 1)
    {
        Match = new MatchHarness(host, stored, seed);
        Screens = new BattleViews(Match.Game);
        Match.Boot();
    }

    public MatchHarness Match { get; }

    public BattleViews Screens { get; }

    public GameHarness Game => Match.H;

    public GameManager Manager => Match.Game;

    public ISettings Settings => Match.Settings;

    public Signals Signals => Match.Signals;

    /// <summary>The profile picture of a photo number.</summary>
    public PictureHandle Face(int photoNum) => Match.Menu.ProfileSpriteArr[photoNum];

    /// <summary>Writes a side's inning records and star counters ("My" or "Your").</summary>
    public void SetInnings(string side, int[] scores, int[] stars)
    {
        for (var i = 0; i < scores.Length; i++)
        {
            Settings.SetInt(side + "InningScore" + i, scores[i]);
            Settings.SetInt(side + "InningHasStar" + i, stars[i]);
        }
    }

    /// <summary>The menu's battle button, through the play gate: a battle starts or resumes.</summary>
    public void StartBattle() => Match.PressPlay(battle: true);

    /// <summary>Runs until the finding screen has hidden itself, 6.4 s after it opened.</summary>
    public void WaitForOpponent() => Game.Advance(6.5);

    /// <summary>
    /// One inning of the player from the start view, the ball passing <paramref name="stars"/> star
    /// targets on its first roll, counted as the targets count them: after the board's refresh that
    /// follows the loading of the inning.
    /// </summary>
    public void PlayInning(int first, int second = 0, int stars = 0)
    {
        Match.PressStart();
        Game.Advance(1.1);
        AddStars("My", stars);
        Match.RollPins(first);
        if (first < 10)
        {
            Game.Advance(1.8);
            Match.RollPins(second);
        }

        Game.Advance(1.9);
    }

    /// <summary>One inning of the opponent, which is loaded by then, with its star passes.</summary>
    public void OpponentInning(int first, int second = 0, int stars = 0)
    {
        Game.Advance(1.1);
        AddStars("Your", stars);
        Match.OpponentInning(first, second);
    }

    public string TagScore(bool mine) => (mine ? Screens.Board.MyTagScoreTxt : Screens.Board.YourTagScoreTxt)!.Text;

    /// <summary>As the result screen sees a play through the gate: it earns.</summary>
    public void PassPlayGate() => Assert.True(HelperManager.Instance!.CheckGameHp());

    public void Dispose() => Match.Dispose();

    private void AddStars(string side, int stars)
    {
        var key = side + "InningHasStar" + Manager.InningNum;
        Settings.SetInt(key, Settings.GetInt(key, 0) + stars);
    }
}

/// <summary>The battle's screens, as the match controller holds them.</summary>
internal sealed class BattleViews(GameManager game)
{
    public FindingView FindingView => game.mFindingView!;

    public InningBattleBoard Board => game.mInningBattleBoard!;

    public BattleTag MyTag => game.MyBattleTag!;

    public BattleTag YourTag => game.YourBattleTag!;

    public SceneObject OpponentTurnTxt => game.OpponentTurnTxt!;

    public BattleFinishBg FinishBg => game.mBattleFinishBg!;

    public AskLeaveBg AskLeave => game.mAskLeaveBg!;
}

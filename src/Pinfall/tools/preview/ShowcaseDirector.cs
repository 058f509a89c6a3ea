using Pinfall.Layout;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Tools.Preview;

/// <summary>
/// Puts the showcase into the state of one screen, step by step on the game clock, the way the game
/// itself would get there: "loading" (ready at 1 s), "menu" (3 s), "start" (4 s), "roll" (4.5 s),
/// "board" (stars in flight at 5.5 s), "finish" (9 s), "levelup" (7.9 s), "slot" (4.5 s),
/// "slotspin" (6 s), "slotwon" (12 s), "combo" (4.5 s), "finger" (4.5 s) and "redirect" (4.5 s).
/// </summary>
public sealed class ShowcaseDirector : Component
{
    public static readonly string[] ScreenNames = ["loading", "menu", "start", "roll", "board", "finish", "levelup", "slot", "slotspin", "slotwon", "combo", "finger", "redirect"];

    private readonly List<(double At, Action Step)> steps = [];
    private string screen = "";
    private int next;

    public MatchScreens? Screens { get; set; }

    public GameManager? Game { get; set; }

    /// <summary>Whether the host should offer rewarded videos (the roll back button and the video captions need one).</summary>
    public bool WantsVideo => screen is "start" or "finish" or "levelup" or "combo";

    public static ShowcaseDirector For(string screen)
    {
        if (Array.IndexOf(ScreenNames, screen) < 0)
        {
            throw new ArgumentException($"no screen '{screen}'; the screens are: {string.Join(", ", ScreenNames)}", nameof(screen));
        }

        var director = new ShowcaseDirector { screen = screen };
        director.Plan();
        return director;
    }

    /// <summary>A single game under way: two innings played, a streak of two, and a player with a name.</summary>
    public void Store(ISettings settings)
    {
        settings.SetString("UserName", "Kasumi");
        settings.SetInt("PhotoNum", 3);
        settings.SetInt("Level", screen == "levelup" ? 1 : 4);
        settings.SetInt("NowExp", screen == "levelup" ? 700 : 560);
        settings.SetInt("InningNum", 2);
        settings.SetInt("strikeCombo", 2);
        int[] scores = [18, 9, -1, -1, -1];
        for (var i = 0; i < scores.Length; i++)
        {
            settings.SetInt("InningScore" + i, scores[i]);
            settings.SetInt("InningHasStar" + i, i == 0 ? 2 : i == 1 ? 1 : 0);
        }
    }

    protected internal override void Update()
    {
        while (next < steps.Count && Clock.Time >= steps[next].At)
        {
            steps[next++].Step();
        }
    }

    private void Plan()
    {
        if (screen is "loading" or "menu")
        {
            return;
        }

        At(3.0, () => Screens!.Menu.ClickPlayBtn());
        switch (screen)
        {
            case "roll":
                At(3.6, ShowStrike);
                break;
            case "board" or "finish" or "levelup":
                At(3.6, FinishGame);
                break;
            case "slot" or "slotspin" or "slotwon":
                At(3.6, () => Screens!.Slot.InitAndShow(80));
                if (screen != "slot")
                {
                    At(4.3, () => Screens!.Slot.ClickSpinBtn());
                }

                break;
            case "combo":
                At(3.6, () => Game!.ShowComboRewardView());
                break;
            case "finger":
                // The game's own start: the ball comes out and the hand shows over it.
                At(3.6, () => Game!.ClickStartBtn());
                break;
            case "redirect":
                At(3.6, () => Game!.RedirectPanel?.SetActive(true));
                break;
        }
    }

    private void At(double seconds, Action step) => steps.Add((seconds, step));

    /// <summary>What the knock-down check shows after a strike: the picture, the message and the "X".</summary>
    private void ShowStrike()
    {
        var game = Game!;
        game.StartView?.SetActive(false);
        Screens!.Board.Object.GetComponent<Animator>()?.Play("InningBoardHide");
        game.GameResultImgArr[0]?.SetActive(true);
        if (game.GameResultTxt != null)
        {
            game.GameResultTxt.Text = Localization.Instance?.GetLocalizedString(4) ?? "";
            game.GameResultTxt.Object.SetActive(true);
        }

        if (game.ScoreStage0Txt != null)
        {
            game.ScoreStage0Txt.Text = "X";
        }
    }

    /// <summary>The end of the fifth inning as the knock-down check runs it: the records, the board's close and the finish screen.</summary>
    private void FinishGame()
    {
        int[] scores = [18, 9, 12, 18, 7];
        for (var i = 0; i < scores.Length; i++)
        {
            Settings.SetInt("InningScore" + i, scores[i]);
        }

        Settings.SetInt("InningHasStar3", 3);
        var game = Game!;
        var board = Screens!.Board;
        game.StartView?.SetActive(false);
        board.RefreshTheBoardWithDelay(0f);
        board.CalculateAndShowTotalWithDelay(0.4f);
        board.Object.GetComponent<Animator>()?.Play("InningBoardFloat");
        game.RollBackBtn?.SetActive(false);
        Screens.Finish.Init();
        Screens.Finish.Object.SetActive(true);
    }
}

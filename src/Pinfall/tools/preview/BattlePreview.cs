/*
 * Sets up a stand-alone stage for a battle screen in two phases. Build creates the backdrop, the
 * manager components, an inactive menu and the battle screens, then adds a private director
 * component that carries the screens, the bare screen name and a language index. The director's
 * Start writes sample profile and inning values to the settings and then switches on the name to
 * open views, play animations and refresh the board. Settings are written before a view is shown
 * or the board is refreshed, and adjustments for one screen follow the shared ShowBattle step
 * because that step resets the tags and the board.
 */
using Pinfall.Art.Ui;
using Pinfall.Boards;
using Pinfall.Host;
using Pinfall.Layout;
using Pinfall.Layout.Kit;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Tools.Preview;

/// <summary>
/// A stage for looking at one battle screen on its own (a debug aid): the battle screens over a
/// plain alley backdrop, with a match controller and a menu holding sample players, put into the
/// state the named screen shows: "finding", "found", "board", "turn", "closing", "win", "lose",
/// "leave"; with "-ja" after the name, in Japanese.
/// </summary>
public static class BattlePreview
{
    /// <summary>
    /// Matched by ordinal comparison, so case counts: "board-ja" is the Japanese board, while
    /// "board-JA" is an unknown name.
    /// </summary>
    public const string JapaneseSuffix = "-ja";

    public static readonly IReadOnlyList<string> ScreenNames = ["finding", "found", "board", "turn", "closing", "win", "lose", "leave"];

    /// <summary>Whether <paramref name="name"/> names a screen, in English or with the Japanese suffix.</summary>
    public static bool IsScreenName(string name) => ScreenNames.Contains(name.EndsWith(JapaneseSuffix, StringComparison.Ordinal) ? name[..^JapaneseSuffix.Length] : name);

    /// <summary>
    /// Throws only on null. An unknown name still gets the whole stage, and the director then logs
    /// a warning with the valid names, so a caller that wants to reject it must ask IsScreenName
    /// first.
    /// </summary>
    public static void Build(Scene scene, string screen)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(screen);
        var japanese = screen.EndsWith(JapaneseSuffix, StringComparison.Ordinal);
        // The director's switch knows only bare names, so "win-ja" becomes "win" here and the
        // language travels separately as index 1.
        screen = japanese ? screen[..^JapaneseSuffix.Length] : screen;
        var backdrop = scene.CreateCanvas("PreviewBackdrop", -10).Object;
        scene.Assets.AddPicture("preview/alley", PreviewPictures.Alley);
        UiKit.Image(UiKit.Fill(backdrop, "Alley"), "preview/alley", blocks: false);

        scene.CreateObject("Localization").AddComponent<Localization>();
        scene.CreateObject("HelperManager").AddComponent<HelperManager>();
        scene.CreateObject("LifeManager").AddComponent<Pinfall.Economy.LifeManager>();
        scene.CreateObject("Signals").AddComponent<Signals>();
        var menu = scene.CreateObject("MenuView").AddComponent<MenuView>();
        menu.ProfileSpriteArr = [.. UiArtNames.Avatars.Select(static name => new PictureHandle(name))];
        // The manager needs a menu to refer to, but the menu itself must not cover the battle
        // screens.
        menu.Object.SetActive(false);
        var manager = scene.CreateObject("GameManager").AddComponent<GameManager>();
        manager.mMenuView = menu;
        manager.IsBattle = true;
        var screens = BattleScreens.Build(scene);
        screens.Wire(manager);
        scene.CreateObject("PreviewDirector").AddComponent(new PreviewDirector(screens, screen, japanese ? 1 : 0));
    }

    private sealed class PreviewDirector(BattleScreens screens, string screen, int language) : Component
    {
        protected internal override void Start()
        {
            Pinfall.Economy.LifeManager.Instance?.hpNumSync(10);
            HelperManager.Instance?.CheckGameHp();
            Signals.Instance?.setRewardedVideo(true);
            Localization.Instance?.setLanguage(language);
            Settings.SetString("UserName", "Bowler");
            Settings.SetInt("Level", 3);
            Settings.SetInt("NowExp", 700);
            Settings.SetInt("PhotoNum", 2);
            Settings.SetString("OpponentName", "Olivia");
            Settings.SetInt("OppoPhotoNum", 4);
            var board = screens.Board;
            switch (screen)
            {
                // Both names open the same view in the same way; nothing here tells them apart.
                case "finding" or "found":
                    screens.FindingView.Init();
                    screens.FindingView.Object.SetActive(true);
                    break;
                case "board" or "turn":
                    // A score of -1 stands for an inning not yet played, so here the player has
                    // rolled two innings and the opponent one.
                    Scores([18, 7, -1], [2, 1, 0], [9, -1, -1], [0, 3, 0]);
                    ShowBattle(board, showBoard: screen == "board");
                    if (screen == "turn")
                    {
                        board.AddTagScore(0, 6);
                        screens.OpponentTurnTxt.SetActive(true);
                        // Reverses the tag animations that ShowBattle has just started, so this
                        // must stay after that call.
                        screens.YourTag.Object.GetComponent<Animator>()?.Play("TagShow");
                        screens.MyTag.Object.GetComponent<Animator>()?.Play("TagHide");
                    }

                    break;
                case "closing" or "win" or "lose":
                    if (screen == "lose")
                    {
                        Scores([7, 12, 9], [1, 0, 2], [18, 18, 8], [2, 3, 1]);
                    }
                    else
                    {
                        // Shared by "closing" and "win". Both sides' scores add up to 39, so only
                        // the stars differ in sum, 6 against 3.
                        Scores([18, 12, 9], [2, 1, 3], [12, 9, 18], [1, 0, 2]);
                    }

                    ShowBattle(board, showBoard: true);
                    // ShowBattle activates both tags, so hiding them earlier would have no effect.
                    screens.MyTag.Object.SetActive(false);
                    screens.YourTag.Object.SetActive(false);
                    board.RefreshTheBoardWithDelay(0f);
                    board.CalculateAndShowTotalWithDelay(0.4f);
                    break;
                case "leave":
                    Scores([18, -1, -1], [1, 0, 0], [7, -1, -1], [0, 0, 0]);
                    ShowBattle(board, showBoard: true);
                    screens.AskLeave.Object.SetActive(true);
                    break;
                default:
                    Log.Warn("no battle screen named '" + screen + "'; try " + string.Join(", ", ScreenNames));
                    break;
            }
        }

        /// <summary>
        /// Each array needs at least three entries, one per inning; a shorter one throws. For
        /// "leave", the first pass stores MyInningScore0 = 18 and YourInningScore0 = 7.
        /// </summary>
        private void Scores(int[] my, int[] myStars, int[] your, int[] yourStars)
        {
            for (var i = 0; i < 3; i++)
            {
                Settings.SetInt("MyInningScore" + i, my[i]);
                Settings.SetInt("MyInningHasStar" + i, myStars[i]);
                Settings.SetInt("YourInningScore" + i, your[i]);
                Settings.SetInt("YourInningHasStar" + i, yourStars[i]);
            }
        }

        /// <summary>
        /// Call Scores first, so that the refresh comes after the new values are stored. The board
        /// object is activated even when showBoard is false; only the animation played on it
        /// differs.
        /// </summary>
        private void ShowBattle(InningBattleBoard board, bool showBoard)
        {
            foreach (var tag in new[] { screens.MyTag, screens.YourTag })
            {
                tag.Init();
                tag.Object.SetActive(true);
            }

            screens.MyTag.Object.GetComponent<Animator>()?.Play("TagShow");
            screens.YourTag.Object.GetComponent<Animator>()?.Play("TagHide");
            board.Object.SetActive(true);
            board.RefreshTheBoard();
            board.Object.GetComponent<Animator>()?.Play(showBoard ? "InningBoardShow" : "InningBoardHide");
        }
    }
}

using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Layout;

/// <summary>
/// Every window shape the desktop allows keeps the phone's layout whole: on each screen a player
/// reaches, the buttons they can press lie inside the window and overlap neither each other nor
/// the texts and pictures around them. Checked on the interface's own rectangles.
/// </summary>
public sealed class WindowShapeTests
{
    public static TheoryData<int, int> Sizes() => new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 1920, 1080 },
        { 720, 720 },
        { 1080, 2400 },
        { 400, 400 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screens_of_a_single_game_keep_their_layout(int width, int height)
    {
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        AssertNothingOverlaps(m, "menu");

        Pinfall.Ui.DialogManager.Instance!.openDialog(0);
        m.H.Advance(0.5);
        AssertNothingOverlaps(m, "out-of-HP dialog");
        m.H.Key(ControlCommand.Back);

        // The desktop's own panels over the menu: the quit question, the sound settings, the keys.
        m.H.Key(ControlCommand.Back);
        m.H.Advance(0.5);
        AssertNothingOverlaps(m, "quit question");
        m.H.Click("StayBtn");
        m.H.Click("SettingsBtn");
        m.H.Advance(0.5);
        AssertNothingOverlaps(m, "sound settings");
        m.H.Key(ControlCommand.Back);
        m.H.Key(ControlCommand.Help);
        m.H.Advance(0.5);
        AssertNothingOverlaps(m, "list of keys");
        m.H.Key(ControlCommand.Back);
        m.H.Step();

        m.PressPlay();
        m.H.Advance(0.5);
        AssertNothingOverlaps(m, "start view");
        m.PressStart();
        AssertNothingOverlaps(m, "aiming");
        m.RollPins(3);
        AssertNothingOverlaps(m, "first roll's result", buttons: false);
        m.H.Advance(1.8);
        m.RollPins(4);
        m.H.Advance(1.9);
        for (var inning = 1; inning < 4; inning++)
        {
            m.PlayInning(2, 2);
        }

        m.PressStart();
        m.RollPins(10);
        m.H.Advance(8);
        AssertNothingOverlaps(m, "game result");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screens_of_a_battle_keep_their_layout(int width, int height)
    {
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay(battle: true);
        m.H.Advance(1.5);
        AssertNothingOverlaps(m, "opponent finding", buttons: false);
        m.H.Advance(6);
        AssertNothingOverlaps(m, "battle start view");
        m.H.Click("BackBtn");
        m.H.Advance(0.6);
        AssertNothingOverlaps(m, "leave question");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menus_own_screens_keep_their_layout(int width, int height)
    {
        using var m = new MatchHarness(new Pinfall.Host.HostOptions { RewardedVideo = true }, seed: 3, screenWidth: width, screenHeight: height, roulette: true);
        m.Boot();
        m.H.Advance(2);
        Assert.True(m.H.IsShown("RoulettePopup"), "the wheel did not open by itself");
        AssertNothingOverlaps(m, "roulette");
        m.H.Click("RoulettePopup/CloseUIButton");
        m.H.Advance(0.6);

        m.H.Click("MenuView/UserProfileImg");
        m.H.Advance(0.6);
        AssertNothingOverlaps(m, "photo picker");
        m.H.Click("PickProfilePhotoBg/ProfileImg5");
        m.H.Click("PickProfilePhotoBg/ConfirmBtn");
        m.H.Advance(1.5);

        // The menu's second opening offers the random ball.
        Assert.True(m.H.IsShown("RandomBallView"), "no random ball offer");
        AssertNothingOverlaps(m, "random ball offer");
        m.H.Click("RandomBallView/CancelBtn");
        m.H.Advance(0.6);

        m.H.Click("MenuView/StorageBtn");
        m.H.Advance(0.6);
        AssertNothingOverlaps(m, "locker");
        m.H.Click("StoreBg/StoreBtn");
        m.H.Advance(0.6);
        m.H.Click("StoreItem3");
        m.H.Advance(0.6);
        AssertNothingOverlaps(m, "purchase view", scrolled: true);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_replace_picker_keeps_its_layout(int width, int height)
    {
        var stored = new Dictionary<string, object> { ["UsedSkinList"] = "0-18-3-4-5-6", ["HaveSkin10"] = 1 };
        foreach (var skin in new[] { 0, 18, 3, 4, 5, 6 })
        {
            stored["HaveSkin" + skin] = 1;
            stored["UseSkin" + skin] = 1;
        }

        using var m = new MatchHarness(stored: stored, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.H.Click("MenuView/StorageBtn");
        m.H.Advance(0.6);
        m.H.Click("StoreItem10");
        m.H.Advance(0.6);
        Assert.True(m.H.IsShown("StorageReplaceView"));
        Assert.NotEmpty(m.H.TextOf("StorageReplaceView/ReplaceHint"));
        AssertNothingOverlaps(m, "replace picker", scrolled: true);
    }

    private static void AssertNothingOverlaps(MatchHarness m, string where, bool buttons = true, bool scrolled = false)
    {
        var screen = m.Scene.Screen;
        var ui = m.Scene.Ui;
        var pressable = new List<UiButton>();
        UiReach.Buttons(ui, pressable);
        Assert.True(!buttons || pressable.Count > 0, $"{where} at {screen.Width}x{screen.Height}: no button to press");

        // What lies under the top screen's veil or background is out of play: only what is drawn above it counts.
        var list = ui.DrawList;
        var top = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].RaycastTarget && (list[i].FillsWindow || IsScreenSized(list[i], screen)) && list[i].Image != null)
            {
                top = i + 1;
            }
        }

        var others = list.Skip(top).Where(r => IsContent(r, screen)).ToList();
        AssertText(others, where, screen);
        foreach (var button in pressable)
        {
            var rect = UiReach.ScreenRect(button);
            if (scrolled && !new Rect(0, 0, screen.Width, screen.Height).Contains(rect.Center))
            {
                // A cell of a scrolled grid, out of sight under its mask.
                continue;
            }

            var name = $"{where} at {screen.Width}x{screen.Height}: '{button.Object.Name}' {rect}";
            Assert.True(rect.X >= -1 && rect.Y >= -1 && rect.XMax <= screen.Width + 1 && rect.YMax <= screen.Height + 1, name + " leaves the window");
            var buttonRect = button.Object.Require<UiRect>();
            foreach (var other in others)
            {
                var o = other.Object;
                // The host's promotion button floats over every screen by design and drags out of the way.
                if (o == button.Object || o.IsDescendantOf(button.Object) || button.Object.IsDescendantOf(o) || o.Name == "GCFloatingButton" || button.Object.Name == "GCFloatingButton")
                {
                    continue;
                }

                // A picture drawn beneath a button is its backdrop (the skin aisle's rail); texts,
                // other buttons and anything drawn over it are in its way.
                var inTheWay = other.Text is { Text.Length: > 0 } || o.GetComponent<UiButton>() != null || other.DrawIndex > buttonRect.DrawIndex;
                if (!inTheWay)
                {
                    continue;
                }

                var overlap = Overlap(rect, other.ScreenRect);
                Assert.True(overlap < 2f, $"{name} overlaps '{o.Name}' {other.ScreenRect} by {overlap:0.#} px");
            }
        }
    }

    /// <summary>No shown text is cut by the window's edge (one slid out of the window, as the board does while aiming, is away).</summary>
    private static void AssertText(List<UiRect> shown, string where, ScreenInfo screen)
    {
        foreach (var rect in shown.Where(r => r.Text is { Text.Length: > 0 }))
        {
            var r = rect.ScreenRect;
            if (Overlap(r, new Rect(0, 0, screen.Width, screen.Height)) <= 0)
            {
                continue;
            }

            Assert.True(r.X >= -1 && r.XMax <= screen.Width + 1 && r.Y >= -1 && r.YMax <= screen.Height + 1, $"{where} at {screen.Width}x{screen.Height}: text '{rect.Object.Name}' {r} leaves the window");
        }
    }

    /// <summary>What a button may be in the way of: shown pictures and texts, not the screen-sized panels and veils behind everything.</summary>
    private static bool IsContent(UiRect rect, ScreenInfo screen)
    {
        var visible = (rect.Image is { } image && (image.DisplayColor >> 24) > 0) || rect.Text is { Text.Length: > 0 };
        return visible && !IsScreenSized(rect, screen) && !rect.FillsWindow;
    }

    private static bool IsScreenSized(UiRect rect, ScreenInfo screen)
    {
        var r = rect.ScreenRect;
        var column = rect.Canvas?.ColumnPixels ?? new System.Numerics.Vector2(screen.Width, screen.Height);
        return r.Width >= column.X * 0.9f && r.Height >= column.Y * 0.5f;
    }

    /// <summary>The smaller side of the overlap of two rectangles, 0 when they do not meet.</summary>
    private static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w <= 0 || h <= 0 ? 0 : MathF.Min(w, h);
    }
}

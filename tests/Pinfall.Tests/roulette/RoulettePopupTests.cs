/*
 * Drives the roulette wheel inside the booted game, from opening through the draw and turn to
 * payment and closing. Tests either call Open with their own prizes or let the wheel open by
 * itself from RouletteEntry, which also keeps the spin allowance. With an embedded host the test
 * must send the reports itself through HostSays; otherwise the emulator answers. Most checks read
 * the wheel's public state, the visible digit pictures and the log after advancing the harness
 * clock, so the order of clicks, host reports and time steps matters.
 */
using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Host;
using Pinfall.Layout.Roulette;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Roulette;

/// <summary>The wheel in the whole game: its draw, its angles, where it stops, its buttons and its waits.</summary>
public sealed class RoulettePopupTests
{
    /// <summary>
    /// Returns a booted game with the wheel enabled, which the caller must dispose. The video flag
    /// sets the rewarded video option; embedded puts the test in the host's place.
    /// </summary>
    private static MatchHarness Game(bool video = false, bool embedded = false)
    {
        var h = new MatchHarness(new HostOptions { RewardedVideo = video }, embedded: embedded, roulette: true);
        h.Boot();
        return h;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void EachEntryOwnsItsShareOfTheDraws(int r, int entry)
    {
        using var h = Game();
        h.Roulette.Open([new(1, 10), new(1, 20), new(2, 30)]);
        // Weights 1, 1 and 2 become running totals 1, 2 and 4. A draw r from 1 to the total
        // belongs to the first entry whose running total reaches it, so 3 and 4 both go to entry
        // 2.
        Assert.Equal([1, 2, 4], h.Roulette.RatioLevel);
        Assert.Equal(4, h.Roulette.m_total);
        Assert.Equal(entry, RoulettePopup.EntryFor(h.Roulette.RatioLevel, r));
    }

    [Fact]
    public void EightSlicesOf45DegreesFromTheDefaultRotation()
    {
        using var h = Game();
        h.Roulette.Open(RoulettePrizes.All);
        Assert.Equal(8, h.Roulette.Sectors.Count);
        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(22.5f + (45f * i), ZDegrees(h.Roulette.Sectors[i].Object), 3);
        }

        Assert.Equal(112.5f, ZDegrees(h.Roulette.m_defaultRotation!), 3);
        // Four full turns are -1440 degrees, and entry 3 adds four slices of 45: -1440 - 180 =
        // -1620. Index -1, for no entry, adds none and leaves just the full turns.
        Assert.Equal(-1620f, RoulettePopup.TargetDegrees(3, 8, 4), 3);
        Assert.Equal(-1440f, RoulettePopup.TargetDegrees(-1, 8, 4), 3);
    }

    /// <summary>
    /// Built from the prize list's length, so a prize added to the list gets its own case.
    /// </summary>
    public static TheoryData<int> Entries => [.. Enumerable.Range(0, RoulettePrizes.All.Count)];

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryPrizeStopsUnderTheNeedleAndIsPaid(int entry)
    {
        // The game's own prize list, with every weight but one taken away, so the draw must find it.
        using var h = Game(video: true);
        // With the other weights at 0 the total equals this entry's own weight, so any draw lands
        // on it. An entry whose own weight is 0 would draw -1 and fail.
        var prizes = RoulettePrizes.All.Select((p, i) => p with { Ratio = i == entry ? p.Ratio : 0 }).ToList();
        // Must be set before the clock moves on, because the slices are laid out when the wheel
        // opens by itself.
        h.RouletteEntry.rouletteDats = prizes;
        h.H.Advance(1.5);
        Assert.True(h.Roulette.Object.ActiveSelf, "the wheel opened by itself");
        h.H.Click("RoulettePopup/SpinBtn");
        h.H.Advance(0.6 + 0.2 + 10.1);

        Assert.Equal(entry, h.Roulette.LastDrawnIndex);
        var wheel = h.Roulette.m_roulette!;
        // The target counts several negative turns while the angle read back has lost them, so
        // both are brought into one turn before comparing.
        Assert.Equal(Normalized(RoulettePopup.TargetDegrees(entry, 8, 4)), Normalized(ZDegrees(wheel)), 2);
        // Checks the picture itself, so an error shared by the target formula and the wheel's
        // rotation would still show.
        Assert.Equal(entry, SectorUnderNeedle(h));
        // Digit images not needed for an amount are inactive, so just the active ones spell the
        // number.
        var shown = h.Roulette.Sectors[entry].DigitImages.Where(d => d.Object.ActiveSelf).Select(d => d.Picture.Name);
        var set = prizes[entry].IsGoldenPrice ? RouletteDigitSet.Golden : RouletteDigitSet.Plain;
        Assert.Equal(prizes[entry].GemAmount.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => UiArtNames.RouletteDigit(set, c - '0')), shown);
        Assert.Contains($"GetCoin {prizes[entry].GemAmount}", h.Log.Lines);

        // The gems are already logged by now; the reward panel is checked after this further wait.
        h.H.Advance(1.1);
        Assert.True(h.H.IsShown("RoulettePopup/RewardPanel"));
        Assert.Equal(shown, h.Roulette.RewardDigits.Where(d => d.Object.ActiveSelf).Select(d => d.Picture.Name));
    }

    // A prize of 120,000 would read 12, but one award is held at CoinManager.MaxGemAward (20,000).
    [Theory]
    [InlineData(9999, new[] { 0 })]
    [InlineData(19999, new[] { 1 })]
    [InlineData(120000, new[] { 2 })]
    public void TheTitleShowsTheTopPrizeInTensOfThousands(int top, int[] digits)
    {
        using var h = Game();
        // The top prize stands second of three, so the title must look for the largest amount and
        // not take the first. Its digits are whole ten-thousands: 19999 / 10000 gives 1.
        h.Roulette.Open([new(1, 50), new(1, top), new(1, 300)]);
        Assert.Equal(
            digits.Select(d => UiArtNames.RouletteDigit(RouletteDigitSet.Title, d)),
            h.Roulette.TitleDigits.Where(d => d.Object.ActiveSelf).Select(d => d.Picture.Name));
    }

    [Fact]
    public void WithoutWordFromTheHostTheSpinButtonWaitsAtMostFourSeconds()
    {
        using var h = Game(embedded: true);
        // Reports the spins but says nothing about videos, which is the report the button waits
        // for.
        h.HostSays("wheelLeft", "3");
        h.Roulette.Open(RoulettePrizes.All);
        var button = h.Roulette.m_spinButton!;
        Assert.False(button.Interactable);
        // 3.9 s and then 4.1 s lie on either side of the four-second limit.
        h.H.Advance(3.9);
        Assert.False(button.Interactable);
        h.H.Advance(0.2);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void TheHostsVideoReportEndsTheWaitAtTheNextSecond()
    {
        using var h = Game(embedded: true);
        h.Roulette.Open(RoulettePrizes.All);
        h.H.Advance(1.5);
        h.HostSays("setRewardedVideo", "0");
        // The report alone does not free the button. The wait looks again on the next whole
        // second, so at 1.5 s it is still locked and at 2.1 s it is free.
        Assert.False(h.Roulette.m_spinButton!.Interactable);
        h.H.Advance(0.6);
        Assert.True(h.Roulette.m_spinButton.Interactable);

        // Once the host has reported, a new opening responds at once.
        h.Roulette.OnCloseRoulette();
        h.Roulette.Open(RoulettePrizes.All);
        Assert.True(h.Roulette.m_spinButton.Interactable);
    }

    [Fact]
    public void TheFreeSpinPaysOnceAndItsCornerButtonClosesTheWheel()
    {
        // 4 s after the emulator's opening the wheel opens (the day's free spin); its button waits
        // four seconds for a video report that never comes, then the player spins.
        using var h = Game();
        h.H.Advance(1.3);
        Assert.True(h.Roulette.Object.ActiveSelf);
        h.H.Advance(4.1);
        h.H.Click("RoulettePopup/SpinBtn");
        // The day's mark is taken at the click, before the wheel has stopped or paid.
        Assert.Equal(1, h.Settings.GetInt("WATCHSTARTAPPADCOUNT", -1));
        Assert.Contains("Today's first watch!", h.Log.Lines);
        Assert.True(h.H.IsShown("RoulettePopup/SpinBlock"));
        // The free spin was the last one available, so the reward panel is set to offer closing
        // instead of another spin.
        Assert.False(h.Roulette.m_againBtn!.Object.ActiveSelf);
        Assert.False(h.Roulette.m_againText!.ActiveSelf);
        Assert.True(h.Roulette.m_closeBtn!.Object.ActiveSelf);
        Assert.False(h.RouletteEntry.CanWatchRewardedVideos());

        h.H.Advance(11.4);
        Assert.Single(h.Log.Lines, l => l.StartsWith("GetCoin ", StringComparison.Ordinal));
        // The sounds must come in this order and once each; a second start of the spin or the
        // reward would add an entry.
        Assert.Equal(["RouletteButtonClick", "RouletteSpin", "RouletteSpinEnd", "RouletteRewardShow"], h.H.Audio.PlayedOnce.Where(s => s.StartsWith("Roulette", StringComparison.Ordinal)));
        h.H.Click("RoulettePopup/CornerCloseBtn");
        Assert.False(h.Roulette.Object.ActiveSelf);
        Assert.Contains("stop " + Pinfall.Sound.SoundManager.MusicChannel, h.H.Audio.Events);
        // With no spin left the menu's entry button is hidden too.
        Assert.False(h.RouletteEntry.watchAdButton!.Object.ActiveSelf);
    }

    [Fact]
    public void EachVideoSpinLowersTheAllowanceAndAgainAsksForTheNext()
    {
        using var h = Game(video: true);
        h.H.Advance(1.3);
        h.H.Click("RoulettePopup/SpinBtn");
        Assert.Contains("ShowRewardedVideo: 10001", h.Log.Lines);
        // The allowance falls from 3 to 2 when the video is requested, not when the spin pays.
        Assert.Equal(2, h.RouletteEntry.WatchLeftCount);
        h.H.Advance(0.6 + 0.2 + 11.2);
        Assert.True(h.Roulette.m_againBtn!.Object.ActiveInHierarchy);
        Assert.False(h.Roulette.m_closeBtn!.Object.ActiveSelf);

        h.H.Click("RoulettePopup/AgainBtn");
        Assert.Equal(2, h.Log.Lines.Count(l => l == "ShowRewardedVideo: 10001"));
        h.H.Advance(0.6 + 0.2 + 11.2);
        h.H.Click("RoulettePopup/CornerCloseBtn");

        // One spin is left: the corner button goes back to the wheel; its close button leaves it.
        Assert.True(h.H.IsShown("RoulettePopup/SpinBtn"));
        Assert.False(h.H.IsShown("RoulettePopup/RewardPanel"));
        h.H.Click("RoulettePopup/CloseUIButton");
        Assert.False(h.Roulette.Object.ActiveSelf);
        // The entry button stays on the menu because one spin of the three remains.
        Assert.True(h.H.IsShown("MenuView/WatchAdButton"));
        Assert.Equal(2, h.Log.Lines.Count(l => l.StartsWith("GetCoin ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWheelOpenedFromTheMenuIsNotLaidOutAgainByTheAutomaticOpening()
    {
        // The host reports spins before it reports videos, so the entry button shows at once; the
        // player opens the wheel and spins before the automatic opening comes due.
        using var h = Game(embedded: true);
        h.HostSays("wheelLeft", "3");
        h.HostSays("setRewardedVideo", "1");
        h.H.Click("MenuView/WatchAdButton");
        h.H.Click("RoulettePopup/SpinBtn");
        // The embedded host has to report the finished video, since no emulator does it here; the
        // wheel turns only after that.
        h.HostSays("onRewardedVideoCompleted", "10001");
        // Runs past the four seconds after which the wheel would open by itself. Another layout
        // would bring the spin button back and remove the block.
        h.H.Advance(4.5);
        Assert.True(h.H.IsShown("RoulettePopup/SpinBlock"));
        Assert.False(h.H.IsShown("RoulettePopup/SpinBtn"));
        Assert.Single(h.Transport!.CallsTo("showRewardedVideoWithType"));
    }

    [Fact]
    public void WithEveryWeightZeroTheWheelTurnsItsFullTurnsAndPaysNothing()
    {
        using var h = Game(video: true);
        h.RouletteEntry.rouletteDats = [.. RoulettePrizes.All.Select(p => p with { Ratio = 0 })];
        h.H.Advance(1.5);
        h.H.Click("RoulettePopup/SpinBtn");
        h.H.Advance(0.6 + 0.2 + 11.2);
        // A total of 0 leaves nothing to draw, so the index is -1. The target is then -1440
        // degrees, which is 0 within one turn.
        Assert.Equal(-1, h.Roulette.LastDrawnIndex);
        Assert.Equal(0f, Normalized(ZDegrees(h.Roulette.m_roulette!)), 2);
        Assert.Equal(0, h.Roulette.m_rewardAmount);
        // The panel still appears with an amount of 0, so the player is not left on a stopped
        // wheel.
        Assert.True(h.H.IsShown("RoulettePopup/RewardPanel"));
        Assert.Equal(0, h.Scene.FaultCount);
    }

    [Fact]
    public void ReducedGemsAreShownAndPaidReducedWithTheWarningOnEverySlice()
    {
        using var h = new MatchHarness(new HostOptions { Multiplier = "0.5" }, roulette: true);
        h.Boot();
        h.H.Advance(1.5);
        Assert.All(h.Roulette.Sectors, s => Assert.True(s.m_gemReducedWarning!.ActiveSelf));
        // The last character of a digit picture's name is the digit, so joining them gives the
        // amount as text.
        var amounts = h.Roulette.Sectors.Select(s => string.Concat(s.DigitImages.Where(d => d.Object.ActiveSelf).Select(d => d.Picture.Name[^1])));
        // Halves round up: an amount of 25 would be shown as (25 + 1) / 2 = 13.
        Assert.Equal(RoulettePrizes.All.Select(p => ((p.GemAmount + 1) / 2).ToString(System.Globalization.CultureInfo.InvariantCulture)), amounts);
        // A lone 0 means the reduced top prize is below 10,000.
        Assert.Equal([UiArtNames.RouletteDigit(RouletteDigitSet.Title, 0)], h.Roulette.TitleDigits.Where(d => d.Object.ActiveSelf).Select(d => d.Picture.Name));
    }

    [Fact]
    public void AVideoNeverWatchedLeavesTheWheelWaitingUntilItIsClosedAndTheNextOpeningOffersTheSpinAgain()
    {
        using var h = Game(video: true, embedded: true);
        h.HostSays("setRewardedVideo", "1");
        h.HostSays("wheelLeft", "3");
        h.H.Advance(4.2);
        h.H.Click("RoulettePopup/SpinBtn");
        h.H.Advance(15);
        // Neither the button nor the block shows: the spin was asked for, but the wheel has not
        // begun to turn.
        Assert.False(h.H.IsShown("RoulettePopup/SpinBtn"));
        Assert.False(h.H.IsShown("RoulettePopup/SpinBlock"));
        // The request used up one of the three spins and it is not given back, yet two remain, so
        // the next opening can offer a spin.
        Assert.Equal(2, h.RouletteEntry.WatchLeftCount);
        h.H.Click("RoulettePopup/CloseUIButton");
        Assert.True(h.H.IsShown("MenuView/WatchAdButton"));
        h.H.Click("MenuView/WatchAdButton");
        Assert.True(h.H.IsShown("RoulettePopup/SpinBtn"));
    }

    private static float ZDegrees(SceneObject obj) => EulerAngles.ToDegrees(obj.LocalRotation).Z;

    /// <summary>
    /// The remainder keeps the sign of a negative angle, so a turn is added and the remainder taken
    /// again to land in 0 up to 360: -1620 gives -180, then 180.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>The slice whose pie covers the needle's tip on screen.</summary>
    private static int SectorUnderNeedle(MatchHarness h)
    {
        var needle = h.Roulette.m_needle!.Require<UiRect>();
        var size = needle.LocalRect.Size;
        // The tip is given as fractions of the needle's own size, so the point follows the needle
        // when its layout size changes.
        var tip = needle.LocalToScreen(new Vector2(size.X / 2f, size.Y * 14f / 152f));
        var under = new List<int>();
        for (var i = 0; i < h.Roulette.Sectors.Count; i++)
        {
            var image = h.Roulette.Sectors[i].m_sector!;
            var rect = image.Object.Require<UiRect>();
            Matrix4x4.Invert(rect.CanvasMatrix, out var toLocal);
            // Screen pixels are divided by the canvas scale first, because the inverted matrix
            // expects canvas units and returns the slice's own, rotated coordinates.
            var local = Vector3.Transform(new Vector3(tip / rect.Canvas!.ScaleFactor, 0f), toLocal);
            // The pie fills only part of its rectangle, so a point inside the rectangle may still
            // belong to another slice.
            if (rect.LocalRect.Contains(new Vector2(local.X, local.Y)) && image.RadialCovers(new Vector2(local.X, local.Y)))
            {
                under.Add(i);
            }
        }

        // Fails when no slice is under the tip and also when two are, as on a shared edge.
        return Assert.Single(under);
    }
}

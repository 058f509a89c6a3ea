/*
 * Drives gem awards from the host's callbacks to the amount asked of the host and the label on
 * screen. AvailableGemAmount applies the host's multiplier; GetCoin applies the earn gate, the
 * doubling and the cap, puts up a label, and sends earnGemFromReward if the amount is above zero.
 * The constructor leaves each test with a play that may earn, and a test of an unrewarded play has
 * to undo that first. Timed tests move the scene with h.Tick or h.Run and read the label's status
 * or the start caption.
 */
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Economy;

/// <summary>Gem awards: the multiplier, the earn gate, the double period, and the "+N" label's life.</summary>
public sealed class GemTests : IDisposable
{
    private readonly HostHarness h = new(new HostOptions { Host = HostConnection.Stdio });

    /// <summary>
    /// Five HP let CheckGameHp pass, which marks the play as one that earns gems; without it,
    /// awards asked from play would come out as 0.
    /// </summary>
    public GemTests()
    {
        h.Tick();
        h.Host("setMaxHp", "10");
        h.Host("hpNumSync", "5");
        Assert.True(h.Helper.CheckGameHp());
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The product is rounded up, so 45 × 0.5 = 22.5 gives 23 and 1 × 0.5 gives 1. Text that is no
    /// number, such as "x", leaves the multiplier at 1.
    /// </summary>
    [Theory]
    [InlineData("1.0", 45, 45)]
    [InlineData("0.5", 45, 23)]
    [InlineData("0.5", 500, 250)]
    [InlineData("1.5", 500, 750)]
    [InlineData("0.5", 1, 1)]
    [InlineData("0.5", 0, 0)]
    [InlineData("2", 37, 74)]
    [InlineData("x", 37, 37)]
    // In 32-bit floats these products round to whole numbers; in doubles they would round up once more.
    [InlineData("1.1", 100, 110)]
    [InlineData("0.3", 10, 3)]
    // A multiplier out of all reason is held between 0 and 10.
    [InlineData("1e38", 80, 800)]
    [InlineData("1e38", 500, 5000)]
    [InlineData("-2", 80, 0)]
    [InlineData("10", 180, 1800)]
    // Amounts no roll pays (a hand-edited streak) never turn negative or past the cap.
    [InlineData("1.0", -60, 0)]
    [InlineData("10", 2147483647, 20000)]
    public void MultiplierIsAFloatProductRoundedUp(string multiplier, int amount, int expected)
    {
        h.Host("gemsMultiplier", multiplier);
        Assert.Equal(expected, h.Coins.AvailableGemAmount(amount));
    }

    /// <summary>
    /// Doubling needs both a running period and an award that permits it: 40 becomes 80 in the
    /// first row and stays 40 in the others.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 40, "+80")]
    [InlineData(true, true, true, 40, "+40")]
    [InlineData(false, false, true, 40, "+40")]
    public void DoublePeriodDoublesOnlyAwardsThatAllowIt(bool disableDouble, bool doublePeriod, bool askFromPlay, int amount, string label)
    {
        if (doublePeriod)
        {
            h.Host("setDoubleReward");
        }

        h.Gems.GetCoin(amount, disableDouble, askFromPlay);
        Assert.Equal([label], h.Labels.Select(l => l.txCoin!.Text));
        // Cutting off the plus sign shows that the host is asked for just the amount the label
        // promises.
        Assert.Equal([label[1..]], h.Transport!.CallsTo("earnGemFromReward").Select(c => c.Args[0]));
        // The log holds the amount before doubling, so it reads 40 even where the label says +80.
        Assert.Contains($"GetCoin {amount}", h.Log.Lines);
    }

    /// <summary>
    /// The cap also holds after doubling: 15000 × 2 = 30000 is cut to 20000, and the largest int
    /// must not wrap round to a negative number. A negative award shows +0.
    /// </summary>
    [Theory]
    [InlineData(2147483647, true, "+20000", "20000")]
    [InlineData(15000, true, "+20000", "20000")]
    [InlineData(30000, false, "+20000", "20000")]
    [InlineData(-50, false, "+0", null)]
    public void TheHostIsNeverAskedForANegativeOrAbsurdAmount(int amount, bool doublePeriod, string label, string? asked)
    {
        if (doublePeriod)
        {
            h.Host("setDoubleReward");
        }

        h.Gems.GetCoin(amount, disableDouble: false, askFromPlay: true);
        Assert.Equal([label], h.Labels.Select(l => l.txCoin!.Text));
        // A null in the row means that no request may reach the host at all.
        Assert.Equal(asked == null ? [] : [asked], h.Transport!.CallsTo("earnGemFromReward").Select(c => c.Args[0]));
        Assert.Contains(h.Log.Lines, l => l.Contains("held at", StringComparison.Ordinal));
    }

    [Fact]
    public void AHugeHostMultiplierIsLoggedAndHeldAtTen()
    {
        h.Host("gemsMultiplier", "1e38");
        // The held multiplier gives 500 × 10 = 5000, and disableDouble keeps doubling out of the
        // sum.
        h.Gems.GetCoin(h.Coins.AvailableGemAmount(500), disableDouble: true, askFromPlay: true);

        Assert.Equal(10f, h.Signals.CurrentMultiplier);
        Assert.True(h.Signals.IsGemReducedVersion);
        Assert.Equal(["5000"], h.Transport!.CallsTo("earnGemFromReward").Select(c => c.Args[0]));
        Assert.Contains(h.Log.Lines, l => l.StartsWith("gemsMultiplier", StringComparison.Ordinal) && l.Contains("out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void APlayThatEarnsNothingPaysZeroExceptForTheRoulette()
    {
        h.Host("hpNumSync", "0");
        // Ten minutes to the next refill keep HP at zero while the test runs.
        h.Host("hpTimeSync", "600");
        h.Host("setActionPointMode", "1");
        // The first check without HP is refused; the second, a second later, lets the play through
        // but with PlayWithGem off.
        Assert.False(h.Helper.CheckGameHp());
        h.Run(1);
        Assert.True(h.Helper.CheckGameHp());
        Assert.False(h.Helper.PlayWithGem);

        h.Gems.GetCoin(40, disableDouble: false, askFromPlay: true);
        // With askFromPlay false the award passes by the earn gate, so the 300 is paid although
        // the play earns nothing.
        h.Gems.GetCoin(300, disableDouble: true, askFromPlay: false);

        Assert.Equal(["+0", "+300"], h.Labels.Select(l => l.txCoin!.Text));
        Assert.Equal(["300"], h.Transport!.CallsTo("earnGemFromReward").Select(c => c.Args[0]));
        // The gate acts before the log line is written, so the 40 is logged as 0.
        Assert.Contains("GetCoin 0", h.Log.Lines);
    }

    [Fact]
    public void ALabelPopsUpWaitsAndFliesIntoTheCounterWhichRedrawsOnArrival()
    {
        h.Host("setGems", "1234");
        // An award of 0 still makes a label, which lets the flight be watched without a request to
        // the host.
        h.Gems.GetCoin(0, disableDouble: false, askFromPlay: true);
        var label = Assert.Single(h.Labels);
        Assert.Empty(h.Transport!.CallsTo("earnGemFromReward"));

        var highest = 0f;
        var fadedBelow = 1f;
        var created = h.Scene.Clock.Time;
        double? landed = null;
        // The ten-second limit ends the loop if the label never lands; landed then stays null and
        // the range check below fails.
        while (landed == null && h.Scene.Clock.Time - created < 10)
        {
            h.Tick();
            if (label.Object.IsDestroyed)
            {
                landed = h.Scene.Clock.Time - created;
                break;
            }

            // Height is sampled during the pop-up only, as the flight moves the label elsewhere.
            if (label.status == CoinGetBehavior.STATUS_POP_UP)
            {
                highest = MathF.Max(highest, label.Object.LocalPosition.Y);
            }

            fadedBelow = MathF.Min(fadedBelow, label.txCoin!.Alpha);
            if (label.status != CoinGetBehavior.STATUS_FLYING)
            {
                // The host has already reported 1234, but the counter must keep its old text until
                // the label arrives.
                Assert.Equal("0", h.CoinCounter.Text);
            }
        }

        // 0.6 s up and down, 0.7 s idle, then 2000 units shrinking by e^(-3t) until 10 are left.
        Assert.InRange(highest, 39.5f, 40f);
        // From 2000 units down to 10 takes ln(200) / 3, about 1.77 s, so landing falls near 1.3 +
        // 1.77 = 3.07 s.
        Assert.InRange(landed!.Value, 1.3 + 1.6, 1.3 + 2.0);
        Assert.InRange(fadedBelow, 0.09f, 0.2f);
        Assert.Equal("1234", h.CoinCounter.Text);
        Assert.Empty(h.Labels);
    }

    [Fact]
    public void SeveralLabelsFlyEachWithItsOwnState()
    {
        h.Gems.GetCoin(10, false, true);
        // At 0.8 s the first label is past its 0.6 s pop-up and inside its 0.7 s wait, while the
        // second has just begun.
        h.Run(0.8);
        h.Gems.GetCoin(20, false, true);
        var states = h.Labels.Select(l => l.status).ToArray();
        Assert.Equal([CoinGetBehavior.STATUS_IDLE, CoinGetBehavior.STATUS_POP_UP], states);
        Assert.All(h.Labels, l => Assert.Same(h.Canvas, l.Object.Parent));
    }

    [Fact]
    public void LabelsFollowTheLanguage()
    {
        h.Host("setCountry", "JP");
        h.Gems.GetCoin(5, false, true);
        Assert.Equal("LabelJp", Assert.Single(h.Labels).Object.Name);
        h.Host("setCountry", "US");
        Assert.Same(h.Gems.coinLabelTemplateEn, h.Gems.coinLabelTemplate);
    }

    [Fact]
    public void SampleLoopStartsThroughTheGateCountsDownAndResets()
    {
        h.Host("setCountry", "US");
        h.Gems.startGame();

        Assert.Equal(GameSystemExample.STATUS_PLAYING, h.Gems.status);
        Assert.Equal("Tap to Start(3)", h.StartCaption.Text);
        Assert.False(h.Gems.btStartGame!.Require<UiButton>().Interactable);
        Assert.Single(h.Transport!.CallsTo("addGamePlayHP"));
        // The text after the plus sign is parsed, since the award is drawn at random between 20
        // and 50.
        var award = int.Parse(Assert.Single(h.Labels).txCoin!.Text[1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(award, 20, 50);

        // Of three seconds 1.5 are left, and the caption rounds up to 2.
        h.Run(1.5);
        Assert.Equal("Tap to Start(2)", h.StartCaption.Text);
        h.Host("gamePause");
        // Five seconds would outlast the countdown, so still playing proves that the pause stops
        // it. The run after resuming brings unpaused time to 3.1 s.
        h.Run(5);
        Assert.Equal(GameSystemExample.STATUS_PLAYING, h.Gems.status);
        h.Host("gameResume");
        h.Run(1.6);

        Assert.Equal(GameSystemExample.STATUS_IDLE, h.Gems.status);
        Assert.Equal("Tap to Start", h.StartCaption.Text);
        Assert.True(h.Gems.btStartGame!.Require<UiButton>().Interactable);
    }

    [Fact]
    public void SampleLoopDoesNothingWhilePaused()
    {
        h.Host("gamePause");
        h.Gems.startGame();
        Assert.Equal(GameSystemExample.STATUS_IDLE, h.Gems.status);
        Assert.Empty(h.Labels);
    }
}

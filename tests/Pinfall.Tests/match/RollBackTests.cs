/*
 * Exercises the erasing of the last scored inning in a single game, from the offer after an inning
 * to the replay. Clicking the button hides it, blocks the start button and sets RvForWhat to
 * RollBack; the stored inning is touched only once the video has been watched. The erase steps
 * InningNum back, resets that inning's score and stars, and restores the streak from
 * oldStrikeCombo. DisableRollBack then holds the erased inning's number, which keeps the offer
 * away until that inning is scored again.
 */
using System.Numerics;
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// Rolling the last single-game inning back after a rewarded video: the button after an inning,
/// the second in which the start button is blocked, and the inning erased when the video is watched.
/// </summary>
public sealed class RollBackTests
{
    [Fact]
    public void AWatchedVideoErasesTheLastInningAndItIsPlayedAgain()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        m.PlayInning(10);
        m.PlayInning(10);
        m.PressStart();
        m.Roll(false, 2, [0, 1, 2]);
        m.H.Advance(1.8);
        m.RollPins(2);
        m.H.Advance(1.9);
        Assert.Equal(3, m.Stored("InningNum"));
        Assert.Equal(5, m.Stored("InningScore2"));
        // Five pins in two rolls end the streak of two strikes; the old value is kept aside so
        // that the erase can bring it back.
        Assert.Equal(0, m.Stored("strikeCombo"));
        Assert.Equal(2, m.Stored("oldStrikeCombo"));
        Assert.True(m.H.IsShown("RollBackBtn"));

        m.H.Click("RollBackBtn");
        Assert.False(m.H.IsShown("RollBackBtn"));
        Assert.Equal("RollBack", m.Game.RvForWhat);
        Assert.False(m.Game.isStartBtnActive);

        m.H.Advance(0.6);
        Assert.Equal(2, m.Game.InningNum);
        Assert.Equal(2, m.Stored("InningNum"));
        Assert.Equal(-1, m.Stored("InningScore2"));
        Assert.Equal(0, m.Stored("InningHasStar2"));
        Assert.Equal(2, m.Stored("strikeCombo"));
        Assert.Equal(2, m.Stored("DisableRollBack"));
        Assert.True(m.Game.isStartBtnActive);
        Assert.All(m.Pins, (pin, i) => Assert.Equal(m.Game.PinPosArr[i], pin.Object.Position));

        // The erased inning is played again at once; the button stays away until it is over.
        m.PressStart();
        Assert.True(m.Ball.AllowTouch);
        Assert.False(m.H.IsShown("RollBackBtn"));
        m.RollPins(10);
        // A strike now, where five pins were scored before: the restored streak of 2 grows to 3,
        // so the erased open frame left no trace in it.
        Assert.Equal(18, m.Stored("InningScore2"));
        Assert.Equal(3, m.Stored("strikeCombo"));
        Assert.Equal(0, m.Stored("DisableRollBack"));
        Assert.True(m.H.IsShown("RollBackBtn"));
    }

    [Fact]
    public void TheStartButtonIgnoresTapsForASecondAfterTheButtonAndThenWorks()
    {
        using var m = Start(new HostOptions { RewardedVideo = true }, embedded: true);
        m.HostSays("setRewardedVideo", "1");
        m.PlayInning(3, 3);
        // Embedded, the game stays paused for the interstitial after an inning until the host
        // sends gameResume.
        m.Transport!.Callback("gameResume");
        m.H.Step(2);
        m.H.Click("RollBackBtn");
        Assert.Contains(m.Transport.Calls, c => c.Method == "showRewardedVideoWithType" && c.Args[0] == "48");

        m.H.Click("StartBtn");
        Assert.False(m.Ball.AllowTouch);
        m.H.Advance(1);
        m.H.Click("StartBtn");
        Assert.True(m.Ball.AllowTouch);
        // The transport records the video call but no completion is sent, so the finished inning
        // stays counted.
        Assert.Equal(1, m.Stored("InningNum"));
    }

    [Fact]
    public void WithoutAVideoTheButtonIsNotOfferedAndATapOnlyHidesIt()
    {
        using var m = Start(new HostOptions());
        m.PlayInning(3, 3);
        Assert.False(m.H.IsShown("RollBackBtn"));
        // Forced on by hand, since the game does not show it without a video.
        m.Game.RollBackBtn!.SetActive(true);
        m.Game.ClickRollBackBtn();
        Assert.False(m.H.IsShown("RollBackBtn"));
        Assert.Equal("", m.Game.RvForWhat);
        Assert.True(m.Game.isStartBtnActive);
    }

    [Fact]
    public void NothingIsErasedBeforeTheFirstInningOrInABattle()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        // Called directly, past the button, to reach the method's own guards: no inning to go back
        // to, then a battle.
        m.Game.BackToLastInning();
        Assert.Equal(0, m.Stored("InningNum", 0));
        Assert.Equal(-1, m.Stored("InningScore0"));

        m.PlayInning(3, 3);
        m.Game.IsBattle = true;
        m.Game.BackToLastInning();
        Assert.Equal(1, m.Stored("InningNum"));
        Assert.Equal(6, m.Stored("InningScore0"));
    }

    [Fact]
    public void AGameResumedWithTheButtonDisabledDoesNotOfferIt()
    {
        // DisableRollBack equal to InningNum marks inning 2 as the replay of an erased one.
        var stored = new Dictionary<string, object> { ["InningNum"] = 2, ["DisableRollBack"] = 2 };
        using var m = new MatchHarness(new HostOptions { RewardedVideo = true }, stored);
        m.Boot();
        m.PressPlay();
        Assert.False(m.H.IsShown("RollBackBtn"));
        m.PressStart();
        Assert.Equal(Vector3.Zero, m.Pins[0].Object.Position - m.Game.PinPosArr[0]);
        Assert.False(m.H.IsShown("RollBackBtn"));
    }

    private static MatchHarness Start(HostOptions host, bool embedded = false)
    {
        var m = new MatchHarness(host, embedded: embedded);
        m.Boot();
        m.PressPlay();
        return m;
    }
}

/*
 * Follows the mute switch and the effects and music volumes through a booted game, from key,
 * button, slider or stored value to the sound manager's volumes and back to the settings store.
 * Stored volumes are percentages. Effects use the percentage directly, while music is scaled so
 * that 100 gives 0.6. Each test boots its own harness first, because the sound manager instance is
 * only read after that.
 */
using Pinfall.Platform;
using Pinfall.Sound;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Sound;

/// <summary>Mute and the two volumes: heard at once, stored, and read back by the next run.</summary>
public sealed class SoundSettingsTests
{
    [Fact]
    public void M_mutes_and_unmutes_everything_and_remembers_it()
    {
        using var m = new MatchHarness();
        m.Boot();
        var sounds = SoundManager.instance!;
        // Music has to be running before the mute, so that the change shows up as a volume event
        // on its channel and not only in the manager's properties.
        sounds.PlayRouletteBGM(true);

        m.H.Key(ControlCommand.Mute);
        Assert.Equal(0f, sounds.EffectsVolume);
        Assert.Equal(0f, sounds.MusicVolume);
        Assert.Contains("volume bgm 0", m.H.Audio.Events);
        // The fallback is the opposite of the expected value, here and after the unmute, so a key
        // that was never written fails the check.
        Assert.Equal(1, m.Settings.GetInt(SoundSettings.MutedKey, 0));

        m.H.Key(ControlCommand.Mute);
        Assert.Equal(1f, sounds.EffectsVolume);
        Assert.Equal(0.6f, sounds.MusicVolume, 3);
        Assert.Equal(0, m.Settings.GetInt(SoundSettings.MutedKey, 1));
    }

    [Fact]
    public void The_panel_from_the_menu_sets_each_volume_with_the_keys_and_the_mouse()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.H.Click("SettingsBtn");
        Assert.True(m.H.IsShown("SoundSettings"));

        // The focus lands on the panel; the arrows step a focused slider.
        m.H.Key(ControlCommand.Next);
        // Tabs on by name instead of counting presses, so other controls may be added before the
        // slider without breaking the test.
        while (m.H.FocusedName != "EffectsSlider")
        {
            m.H.Key(ControlCommand.Next);
        }

        m.H.Key(ControlCommand.Left);
        m.H.Key(ControlCommand.Left);
        // Each press of Left takes off 10, so two bring the default 100 down to 80.
        Assert.Equal(80, m.Settings.GetInt(SoundSettings.EffectsKey, -1));
        Assert.Equal(0.8f, SoundManager.instance!.EffectsVolume, 3);
        Assert.Equal("80%", m.H.TextOf("EffectsValue"));

        // A press on the music track sets it from where it lands: a quarter of the way along.
        var track = m.H.Get("MusicSlider").Require<UiRect>().ScreenRect;
        var at = new System.Numerics.Vector2(track.X + (track.Width * 0.25f), track.Center.Y);
        m.H.Press(at);
        m.H.Step();
        m.H.Release(at);
        m.H.Step();
        Assert.Equal(25, m.Settings.GetInt(SoundSettings.MusicKey, -1));
        // 25 percent of the music's full level of 0.6 is 0.15.
        Assert.Equal(0.15f, SoundManager.instance.MusicVolume, 3);

        m.H.Key(ControlCommand.Back);
        Assert.False(m.H.IsShown("SoundSettings"));
        Assert.True(m.Menu.Object.ActiveSelf);
    }

    [Fact]
    public void With_the_sound_off_the_sliders_and_their_values_fade_and_come_back_with_it()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.H.Click("SettingsBtn");
        m.H.Click("MuteBtn");
        Assert.Equal("Sound off", m.H.TextOf("MuteBtn"));
        AssertShown(m, SoundSettingsPanel.MutedAlpha);

        // M from the keyboard while the panel is open does the same as the button.
        m.H.Key(ControlCommand.Mute);
        Assert.Equal("Sound on", m.H.TextOf("MuteBtn"));
        AssertShown(m, 1f);
    }

    /// <summary>
    /// Expects the slider's fill, its knob and the value text to share one exact alpha for both
    /// volumes, so a part left out of the fade is caught.
    /// </summary>
    private static void AssertShown(MatchHarness m, float alpha)
    {
        foreach (var name in new[] { "Effects", "Music" })
        {
            var slider = m.H.Get(name + "Slider").Require<UiSlider>();
            Assert.Equal(alpha, slider.FillImage!.Alpha);
            Assert.Equal(alpha, slider.Knob!.Image!.Alpha);
            Assert.Equal(alpha, m.H.Get(name + "Value").Require<UiText>().Alpha);
        }
    }

    [Theory]
    [InlineData(40, 70, 0, 0.4f, 0.42f)]
    [InlineData(-5, 1000, 0, 0f, 0.6f)]
    [InlineData(100, 100, 1, 0f, 0f)]
    public void A_stored_setting_is_applied_at_start_and_one_out_of_range_is_clamped(int effects, int music, int muted, float effectsVolume, float musicVolume)
    {
        var stored = new Dictionary<string, object> { [SoundSettings.EffectsKey] = effects, [SoundSettings.MusicKey] = music, [SoundSettings.MutedKey] = muted };
        using var m = new MatchHarness(stored: stored);
        m.Boot();
        // 70 for music gives 0.7 × 0.6 = 0.42. In the second case -5 clamps to 0 and 1000 to 100,
        // giving 0 and 0.6. In the third, mute brings both to 0 although the stored volumes are
        // full.
        Assert.Equal(effectsVolume, SoundManager.instance!.EffectsVolume, 3);
        Assert.Equal(musicVolume, SoundManager.instance.MusicVolume, 3);
        // Compares two booleans, so the warning must appear when either volume is out of range and
        // must be absent when both are valid.
        Assert.Equal(effects is < 0 or > 100 || music is < 0 or > 100, m.Log.Lines.Any(l => l.Contains("is not 0 to 100", StringComparison.Ordinal)));
    }
}

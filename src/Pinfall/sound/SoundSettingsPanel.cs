using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Sound;

/// <summary>
/// The sound settings panel, opened from the menu: a slider each for the effects and the music,
/// and a button that turns the sound off and on. Everything it sets goes through
/// <see cref="SoundSettings"/>, so it is stored and heard at once (an effect plays as the effects
/// slider moves). Layout: layout/sound/SoundSettingsLayout.cs.
/// </summary>
public sealed class SoundSettingsPanel : Component
{
    /// <summary>How much of the sliders and their values shows while the sound is off: they still work, but plainly say nothing is heard.</summary>
    public const float MutedAlpha = 0.35f;

    public SoundSettings Sound = null!;
    public UiSlider EffectsSlider = null!;
    public UiSlider MusicSlider = null!;
    public UiText Title = null!;
    public UiText EffectsLabel = null!;
    public UiText MusicLabel = null!;
    public UiText EffectsValue = null!;
    public UiText MusicValue = null!;
    public UiText MuteCaption = null!;

    public void Open()
    {
        Object.SetActive(true);
        Refresh();
    }

    public void ClickCloseBtn() => Object.SetActive(false);

    public void ClickMuteBtn() => Sound.Muted = !Sound.Muted;

    protected override void Awake()
    {
        EffectsSlider.OnValueChanged += v =>
        {
            Sound.EffectsVolume = (int)MathF.Round(v * 100f);
            Sound.Sounds.Play("ButtonClick");
        };
        MusicSlider.OnValueChanged += v => Sound.MusicVolume = (int)MathF.Round(v * 100f);
        Sound.Changed += Refresh;
    }

    protected override void OnDestroy() => Sound.Changed -= Refresh;

    private void Refresh()
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        Title.Text = ControlTexts.Get(ControlText.SoundTitle);
        EffectsLabel.Text = ControlTexts.Get(ControlText.Effects);
        MusicLabel.Text = ControlTexts.Get(ControlText.Music);
        EffectsSlider.SetValueWithoutNotify(Sound.EffectsVolume / 100f);
        MusicSlider.SetValueWithoutNotify(Sound.MusicVolume / 100f);
        EffectsValue.Text = Sound.EffectsVolume + "%";
        MusicValue.Text = Sound.MusicVolume + "%";
        MuteCaption.Text = ControlTexts.Get(Sound.Muted ? ControlText.SoundOff : ControlText.SoundOn);
        var shown = Sound.Muted ? MutedAlpha : 1f;
        Dim(EffectsSlider, EffectsValue, shown);
        Dim(MusicSlider, MusicValue, shown);
    }

    private static void Dim(UiSlider slider, UiText value, float alpha)
    {
        value.Alpha = alpha;
        slider.FillImage?.Alpha = alpha;
        if (slider.Knob?.Image is { } knob)
        {
            knob.Alpha = alpha;
        }
    }
}

/*
 * Builds the sound settings popup on the shared PopupCard frame and hands its widgets to a
 * SoundSettingsPanel. Build makes the frame and title, calls Row once per volume, then adds the
 * panel with what Row returned. The two buttons come last because their handlers are methods of
 * that panel. Labels and values are created empty, and the popup is still inactive when Build
 * returns.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Ui;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Layout.Sound;

/// <summary>
/// The sound settings: a dialog card with the effects and music sliders (name on the left, the
/// value on the right, the track below) and the sound on/off button at the bottom.
/// </summary>
internal static class SoundSettingsLayout
{
    public const string Name = "SoundSettings";

    public static SoundSettingsPanel Build(SceneObject canvas, SoundSettings settings)
    {
        var (popup, card) = PopupCard.Build(canvas, Name, new Vector2(900f, 920f), UiArtNames.PanelDialog);
        var title = PopupCard.Title(card, Name + "Title", Palette.White);
        // Each row takes its height from the card's top: the effects label sits at -250 and its
        // track at -370, the music label at -470 and its track at -590.
        var (effectsLabel, effectsValue, effects) = Row(card, "Effects", -250f);
        var (musicLabel, musicValue, music) = Row(card, "Music", -470f);
        var panel = popup.AddComponent(new SoundSettingsPanel
        {
            Sound = settings,
            EffectsSlider = effects,
            MusicSlider = music,
            Title = title,
            EffectsLabel = effectsLabel,
            MusicLabel = musicLabel,
            EffectsValue = effectsValue,
            MusicValue = musicValue,
        });
        // The mute button needs the panel for its handler, so MuteCaption can only be set after
        // the component has been added.
        var (_, mute) = PopupCard.WideButton(card, "MuteBtn", UiArtNames.ButtonBlue, panel.ClickMuteBtn);
        panel.MuteCaption = mute;
        PopupCard.CloseButton(card, Name + "CloseBtn", panel.ClickCloseBtn);
        return panel;
    }

    private static (UiText Label, UiText Value, UiSlider Slider) Row(SceneObject card, string name, float y)
    {
        var label = UiKit.Text(card, name + "Label", Anchors.Top, new Vector2(-120f, y), new Vector2(520f, 80f), "", TextSizes.Body, Palette.CardInk, TextAlignment.MiddleLeft);
        var value = UiKit.Text(card, name + "Value", Anchors.Top, new Vector2(260f, y), new Vector2(200f, 80f), "", TextSizes.Body, Palette.Magenta, TextAlignment.MiddleRight);

        // The track catches presses along its whole length; its fill shows the value, the knob rides on it.
        var track = UiKit.Node(card, name + "Slider", Anchors.Top, new Vector2(0f, y - 120f), new Vector2(700f, 56f), pivot: Anchors.Centre);
        UiKit.Image(track, UiArtNames.ExpBarFrame, keepAspect: false);
        // An inset of 10 on each side leaves a 680 by 36 fill inside the 700 by 56 frame.
        var fillRect = UiKit.Fill(track.Object, name + "Fill", new Vector2(10f, 10f), new Vector2(10f, 10f));
        var fill = UiKit.Image(fillRect, UiArtNames.ExpBarFill, blocks: false, keepAspect: false);
        fill.Fill = ImageFill.Horizontal;
        // Anchored to the middle of the track's right edge, so the knob starts at the full end. At
        // 84 units it stands 14 above and below the track.
        var knob = UiKit.Node(track.Object, name + "Knob", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(84f, 84f), pivot: Anchors.Centre);
        UiKit.Image(knob, UiArtNames.IconStarLit, blocks: false);
        var button = track.Object.AddComponent<UiButton>();
        // A scale of 1 keeps the track, with its fill and knob, from changing size while it is
        // pressed.
        button.PressedScale = 1f;
        var slider = track.Object.AddComponent(new UiSlider { FillImage = fill, Knob = knob, Step = 0.1f });
        return (label, value, slider);
    }
}

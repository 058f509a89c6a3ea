using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Ball;
using Pinfall.Layout.Ball;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Menus;
using Pinfall.Layout.Sound;
using Pinfall.Layout.Ui;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Layout;

/// <summary>
/// Playing on the desktop with keys or a gamepad: the focus and its ring, drawn over every screen;
/// the keyboard aim on the ball and its power bar; and the desktop's panels (the quit question on
/// the menu, the sound settings, the list of keys).
/// </summary>
public static class ControlsBuilder
{
    public static UiFocus Build(Scene scene, GameManager game)
    {
        var ball = game.mBall!;
        var menu = game.mMenuView!;

        // The ring is placed in window pixels, so it hangs from a window-filling element.
        var focusCanvas = scene.CreateCanvas("FocusLayer", ScreenLayers.Focus);
        var area = UiKit.Backdrop(focusCanvas.Object, "FocusArea");
        var ring = UiKit.Node(area.Object, "FocusRing", Anchors.BottomLeft, Vector2.Zero, new Vector2(100f, 100f));
        UiKit.Image(ring, UiArtNames.FocusRing, blocks: false);
        var focus = focusCanvas.Object.AddComponent(new UiFocus { Ring = ring });

        var aim = ball.Object.AddComponent(new KeyboardAim { Ball = ball, Focus = focus });
        PowerMeterLayout.Build(scene.CreateCanvas("PowerMeterLayer", ScreenLayers.PowerMeter).Object, aim);

        var panels = scene.CreateCanvas("DesktopPanels", ScreenLayers.Panels).Object;
        QuitConfirmLayout.Build(panels, menu);
        if (scene.FindAll<SoundSettings>().FirstOrDefault() is { } sound)
        {
            menu.mSoundSettings = SoundSettingsLayout.Build(panels, sound);
        }

        menu.mHelpOverlay = HelpOverlayLayout.Build(panels);
        return focus;
    }
}

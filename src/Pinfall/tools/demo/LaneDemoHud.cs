/*
 * Creates one canvas with three text captions and hands them out as a small holder. Build is the
 * way in, since the constructor is private; LaneDemoFlow calls it once, then rewrites Result and
 * Roll for each roll and fades Hint through its Alpha.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The lane-only flow's captions: the roll's result in the middle, a hint at the bottom, the roll number on top.</summary>
internal sealed class LaneDemoHud
{
    private LaneDemoHud(UiText result, UiText hint, UiText roll)
    {
        Result = result;
        Hint = hint;
        Roll = roll;
    }

    public UiText Result { get; }

    public UiText Hint { get; }

    public UiText Roll { get; }

    public static LaneDemoHud Build(Scene scene)
    {
        var root = scene.CreateCanvas("LaneHud").Object;
        // Result gets no text here and stays without any until LaneDemoFlow counts the pins.
        var result = Caption(scene, root, "RollResult", 150f, 0xFFFFE27A, new Vector2(0.5f, 0.62f), new Vector2(1000f, 220f));
        result.OutlineColor = 0xE0301000;
        result.OutlineWidth = 6f;
        result.ShadowColor = 0x90000000;
        result.ShadowOffset = new Vector2(6f, -8f);
        var hint = Caption(scene, root, "AimHint", 40f, 0xFFFFFFFF, new Vector2(0.5f, 0.835f), new Vector2(1000f, 80f));
        hint.OutlineColor = 0xB0000000;
        // Set only here: LaneDemoFlow changes the hint's Alpha, not its words.
        hint.Text = "Drag the ball sideways to aim, swipe up to roll";
        var roll = Caption(scene, root, "RollNumber", 52f, 0xFFE8ECFF, new Vector2(0.5f, 0.88f), new Vector2(1000f, 90f));
        roll.OutlineColor = 0xB0000000;
        return new LaneDemoHud(result, hint, roll);
    }

    private static UiText Caption(Scene scene, SceneObject root, string name, float size, uint color, Vector2 anchor, Vector2 box)
    {
        var rect = scene.CreateUi(name, root);
        // Captions must not catch the pointer, because the player drags and swipes on the same
        // screen to aim and roll.
        rect.RaycastTarget = false;
        rect.Place(anchor, Vector2.Zero, box);
        return rect.Object.AddComponent(new UiText { Font = FontRole.Latin, FontSize = size, Color = color, Alignment = TextAlignment.MiddleCenter, Wrap = false });
    }
}

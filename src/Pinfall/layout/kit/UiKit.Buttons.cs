using System.Numerics;
using Pinfall.Art;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>Buttons and profile pictures.</summary>
internal static partial class UiKit
{
    /// <summary>
    /// A glossy button: <paramref name="picture"/> on an element placed as <see cref="Node"/> places
    /// it, <paramref name="onClick"/> run on a click (the handler the scene binds), and a white caption
    /// filling it, named <paramref name="captionName"/> (the button's name + "Caption" by default).
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string picture, Action onClick, out UiText caption, float fontSize = TextSizes.Button, string? captionName = null, Vector2? pivot = null)
    {
        var rect = Node(parent, name, anchor, position, size, pivot);
        Image(rect, picture, keepAspect: false);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        caption = Text(rect.Object, captionName ?? name + "Caption", Anchors.Centre, new Vector2(0f, 6f), size - new Vector2(60f, 40f), "", fontSize)
            .Shadowed(Palette.ButtonShadow, 4f);
        return button;
    }

    /// <summary>A pressable element: <paramref name="picture"/> on <paramref name="rect"/>, running <paramref name="onClick"/>.</summary>
    public static UiButton Button(UiRect rect, string picture, Action onClick)
    {
        Image(rect, picture, keepAspect: false);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A profile picture in a ring of <paramref name="ring"/> (a side's colour), with a soft glow behind when <paramref name="glow"/>; it lets presses through.</summary>
    public static UiImage Avatar(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, uint ring, bool glow = false)
    {
        var holder = Node(parent, name + "Holder", anchor, position, new Vector2(size, size));
        holder.RaycastTarget = false;
        if (glow)
        {
            Picture(holder.Object, "Glow", Anchors.Centre, Vector2.Zero, new Vector2(size * 1.6f, size * 1.6f), BattleArt.Glow, UiColor.WithAlpha(ring, 0.5f), blocks: false);
        }

        var picture = Picture(holder.Object, name, Anchors.Centre, Vector2.Zero, new Vector2(size * 0.84f, size * 0.84f), null, blocks: false);
        Picture(holder.Object, "Ring", Anchors.Centre, Vector2.Zero, new Vector2(size, size), BattleArt.AvatarRing, ring, blocks: false);
        picture.PreserveAspect = true;
        return picture;
    }
}

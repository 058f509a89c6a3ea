/*
 * Builds the demo's on-screen interface on its own canvas and keeps it in step with a
 * DemoDirector. Build creates the texts, the ring and the button, then attaches the component to
 * the canvas root with its references filled in. From then on the ring is read from the director
 * every frame, while the counter is rewritten only when KnocksChanged is raised. A click goes
 * straight to the director's ThrowAll.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's interface: a title in English and Japanese, a knock counter, a ring that fills
/// until the blocks stand up again, and a button that throws every ball.</summary>
internal sealed class DemoHud : Component
{
    public const string ButtonName = "ThrowButton";

    /// <summary>
    /// Update and ShowKnocks use these properties without a null check, so whoever creates the
    /// component must set them, as Build does.
    /// </summary>
    public DemoDirector Director { get; set; } = null!;

    public UiText Counter { get; set; } = null!;

    public UiImage Ring { get; set; } = null!;

    public static void Build(Scene scene, DemoDirector director)
    {
        var panel = scene.Assets.AddPicture("demo/panel", DemoPictures.Panel);
        var ring = scene.Assets.AddPicture("demo/ring", DemoPictures.Ring);
        var canvas = scene.CreateCanvas("DemoHud");
        var root = canvas.Object;

        var title = Text(scene, root, "Title", "PINFALL", FontRole.Latin, 120f, 0xFFFFFFFF);
        title.Object.Require<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 150f));
        title.Alignment = TextAlignment.MiddleCenter;
        title.ShadowColor = 0x90000000;
        title.ShadowOffset = new Vector2(5f, -6f);
        var subtitle = Text(scene, root, "Subtitle", "物理エンジンのデモ", FontRole.Japanese, 56f, 0xFFE8D8B0);
        subtitle.Object.Require<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(1000f, 80f));
        subtitle.Alignment = TextAlignment.MiddleCenter;

        // The starting text has the same form as in ShowKnocks, which does not run until the first
        // knock.
        var counter = Text(scene, root, "Knocks", "Knocks 0", FontRole.Latin, 52f, 0xFFFFFFFF);
        counter.Object.Require<UiRect>().Place(new Vector2(0f, 0f), new Vector2(170f, 110f), new Vector2(420f, 80f));
        counter.Alignment = TextAlignment.MiddleLeft;
        counter.OutlineColor = 0xC0000000;
        var ringImage = scene.CreateUi("BlockTimer", root).Object.AddComponent(new UiImage
        {
            Picture = ring,
            Tint = 0xFFF2B632,
            Fill = ImageFill.Radial360,
        });
        ringImage.Object.Require<UiRect>().Place(Vector2.Zero, new Vector2(60f, 110f), new Vector2(90f, 90f));

        var buttonRect = scene.CreateUi(ButtonName, root);
        buttonRect.Place(new Vector2(1f, 0f), new Vector2(-60f, 80f), new Vector2(380f, 140f));
        // Sliced with a border of 24 on each side, so the corners keep their shape when the panel
        // is stretched to 380 by 140.
        buttonRect.Object.AddComponent(new UiImage { Picture = panel, Tint = 0xFF2F6FE0, Sliced = true, Border = new SliceBorder(24, 24, 24, 24) });
        var button = buttonRect.Object.AddComponent<UiButton>();
        var label = Text(scene, buttonRect.Object, "Label", "Throw!", FontRole.Latin, 60f, 0xFFFFFFFF);
        label.Object.Require<UiRect>().Stretch();
        label.Alignment = TextAlignment.MiddleCenter;
        button.OnClick += () =>
        {
            scene.Audio.PlayOnce("ButtonClick");
            director.ThrowAll();
        };

        var hud = root.AddComponent(new DemoHud { Director = director, Counter = counter, Ring = ringImage });
        director.KnocksChanged += hud.ShowKnocks;
    }

    /// <summary>
    /// With a 9 second wait, 4.5 seconds in gives half a ring; it drops back to empty when the
    /// blocks are reset.
    /// </summary>
    protected internal override void Update() => Ring.FillAmount = Director.BlockResetProgress;

    private void ShowKnocks() => Counter.Text = "Knocks " + Director.Knocks;

    private static UiText Text(Scene scene, SceneObject parent, string name, string text, FontRole font, float size, uint color)
    {
        var rect = scene.CreateUi(name, parent);
        // Texts take no pointer hits, so a tap on the button's label lands on the button beneath
        // it.
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText { Text = text, Font = font, FontSize = size, Color = color, Wrap = false });
    }
}

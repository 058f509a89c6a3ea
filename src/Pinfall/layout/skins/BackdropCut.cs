using Pinfall.Platform;

namespace Pinfall.Layout.Skins;

/// <summary>
/// A copy of a full-screen background that shows only a band of it along the top or bottom edge, in
/// place, drawn over scrolling content so the content seems to pass beneath the screen's frame. The
/// band's height is in layout units; the canvas's height follows the window, so the fraction is
/// worked out every frame.
/// </summary>
internal sealed class BackdropCut : Component
{
    public float BandHeight;

    public bool FromTop = true;

    protected override void OnEnable() => Fit();

    protected internal override void Update() => Fit();

    private void Fit()
    {
        var image = Object.GetComponent<UiImage>();
        var height = Object.GetComponent<UiRect>()?.Size.Y ?? 0f;
        if (image == null || height <= 0f)
        {
            return;
        }

        image.Fill = ImageFill.Vertical;
        image.FillOrigin = FromTop ? FillOrigin.Top : FillOrigin.Bottom;
        image.FillAmount = BandHeight / height;
    }
}

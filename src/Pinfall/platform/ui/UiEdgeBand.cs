namespace Pinfall.Platform;

/// <summary>
/// Shows only a band of its element's picture along the top or bottom edge, in place: on a copy of a
/// full-screen background drawn over scrolling content, the content seems to pass beneath the
/// screen's frame. The band's height is in layout units; the canvas's height follows the window, so
/// the fraction is worked out every frame. It draws the band only; presses are the layout's to catch.
/// </summary>
public sealed class UiEdgeBand : Component
{
    public float BandHeight { get; set; }

    public bool FromTop { get; set; } = true;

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

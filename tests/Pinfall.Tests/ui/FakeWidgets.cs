/*
 * Provides in-memory text, image and button widgets, so that code written against the widget
 * interfaces can be tested without drawing or pointer input.
 */
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Tests.Ui;

/// <summary>A text widget that only keeps what was written into it.</summary>
internal sealed class FakeText : Component, ITextWidget
{
    public string Text { get; set; } = "";

    public string Font { get; set; } = "";
}

internal sealed class FakeImage : Component, IImageWidget
{
    public PictureHandle Picture { get; set; } = PictureHandle.None;
}

internal sealed class FakeButton : Component, IButtonWidget
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    /// <summary>
    /// The event is null while nobody listens, which counts as 0; a handler added twice counts as
    /// 2.
    /// </summary>
    public int Subscribers => Clicked?.GetInvocationList().Length ?? 0;

    public void Click() => Clicked?.Invoke();
}

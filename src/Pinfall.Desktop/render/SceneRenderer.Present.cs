using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>The renderer's side of presenting only changed frames, and what it warms behind the loading screen.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Lays the frame out and tells whether to present it (see <see cref="PresentPacing"/>): a frame
    /// that looks like the one last presented is not drawn, the window keeps showing that one.
    /// </summary>
    public bool NeedsPresent(Scene scene)
    {
        Prepare(scene);
        var change = changes.Measure(scene, ui.LaidOut, cover, RenderList.Of(scene));
        measuredFrame = scene.FrameCount;
        var present = pacing.ShouldPresent(change, forced: ui.FontsChanged || preloader.ShouldPrime);
        if (present)
        {
            changes.Presented();
        }

        return present;
    }

    /// <summary>Uploads what the warm-up finished and lays the interface out, once a frame.</summary>
    private void Prepare(Scene scene)
    {
        preloader.Pump();
        cover = ui.Layout(scene);
        preparedFrame = scene.FrameCount;
    }
}

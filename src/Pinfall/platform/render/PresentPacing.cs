namespace Pinfall.Platform;

/// <summary>
/// Decides which frames reach the window: a frame whose picture is the one last presented is not
/// drawn at all, so an idle screen costs its logic only; a small interface change (a counter
/// ticking) shows every other frame, decoration in endless motion alone every third; anything else
/// at once. The logic keeps its 90 steps a second whatever is shown.
/// </summary>
public sealed class PresentPacing
{
    /// <summary>
    /// Frames a small change waits: two (45 fps), smooth for a counter ticking while halving what
    /// software GL pays for it.
    /// </summary>
    public const int SmallChangeFrames = 2;

    /// <summary>
    /// Frames decoration in endless motion waits when nothing else changes: three (30 fps), plenty
    /// for soft rays turning or a logo breathing, and a third of the cost of a screen at rest.
    /// </summary>
    public const int AmbientChangeFrames = 3;

    /// <summary>An unchanged picture is still presented this often, in case the window lost it.</summary>
    public const int RefreshFrames = 45;

    private int framesSincePresent;

    /// <summary>Counts a frame and tells whether to present it; <paramref name="forced"/> presents it whatever changed.</summary>
    public bool ShouldPresent(FrameChange change, bool forced = false)
    {
        framesSincePresent++;
        var present = forced
            || change == FrameChange.Large
            || (change == FrameChange.Small && framesSincePresent >= SmallChangeFrames)
            || (change == FrameChange.Ambient && framesSincePresent >= AmbientChangeFrames)
            || framesSincePresent >= RefreshFrames;
        if (present)
        {
            framesSincePresent = 0;
        }

        return present;
    }
}

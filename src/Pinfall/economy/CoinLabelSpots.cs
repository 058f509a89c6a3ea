using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// Where a new "+N" label appears, by what is on screen: each screen that pays gems names a spot
/// clear of its own figures (and the lane's spot is clear of the pins and the roll's result). The
/// first spot whose screen is shown wins; with none, a label stays where its template is.
/// Built by <c>layout/economy/GemLabelsLayout.cs</c>.
/// </summary>
public sealed class CoinLabelSpots : Component
{
    private readonly List<Spot> spots = [];

    /// <summary>
    /// Adds a spot, after those added before it: while <paramref name="shown"/> holds, labels are
    /// centred at <paramref name="centre"/> from the point <paramref name="anchor"/> of their canvas.
    /// </summary>
    public void Add(Func<bool> shown, Vector2 anchor, Vector2 centre) => spots.Add(new Spot(shown, anchor, centre));

    /// <summary>Moves a label that was just created to the spot of the screen on show, if any.</summary>
    public void Place(SceneObject label)
    {
        var rect = label.GetComponent<UiRect>();
        if (rect == null)
        {
            return;
        }

        foreach (var spot in spots)
        {
            if (!spot.Shown())
            {
                continue;
            }

            rect.Place(spot.Anchor, Vector2.Zero, rect.Size);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = spot.Centre;
            return;
        }
    }

    private sealed record Spot(Func<bool> Shown, Vector2 Anchor, Vector2 Centre);
}

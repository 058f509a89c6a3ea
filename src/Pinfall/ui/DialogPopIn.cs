using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Each time a card is shown it grows from a little smaller to its size with a slight overshoot.
/// Built by <c>layout/ui/PopupCard.cs</c>.
/// </summary>
internal sealed class DialogPopIn : Component
{
    private const float StartFactor = 0.8f;
    private const float Duration = 0.28f;

    private Vector3? restScale;

    protected override void OnEnable()
    {
        // Taken on the first showing, after the card's own scaling to the screen has run.
        var rest = restScale ??= Object.LocalScale;
        Scene.Tweens.Kill(Object);
        Object.LocalScale = new Vector3(rest.X * StartFactor, rest.Y * StartFactor, rest.Z);
        Scene.Tweens.ScaleTo(Object, rest, Duration).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        Scene.Tweens.Kill(Object);
        if (restScale is { } rest)
        {
            Object.LocalScale = rest;
        }
    }
}

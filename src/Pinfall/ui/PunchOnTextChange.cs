using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Punches its object's scale when a watched text changes, so a new count catches the eye.
/// Built by <c>layout/economy/CountersLayout.cs</c>.
/// </summary>
internal sealed class PunchOnTextChange : Component
{
    private static readonly Vector3 Punch = new(0.3f, 0.3f, 0f);

    public UiText? watched;

    private string? seen;

    protected internal override void Start() => seen = watched?.Text;

    protected internal override void Update()
    {
        var text = watched?.Text;
        if (text == seen)
        {
            return;
        }

        seen = text;
        Scene.Tweens.Kill(Object, complete: true);
        Scene.Tweens.PunchScale(Object, Punch, 0.4f, vibrato: 6, elasticity: 0.6f);
    }
}

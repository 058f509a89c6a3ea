using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>The double-reward banner: a line that scrolls leftwards on the physics step and comes back
/// in from the right. Its template is built by layout/economy/MarqueeLayout.cs.</summary>
public sealed class Marquee : Component
{
    /// <summary>Horizontal wrap distance, in interface units.</summary>
    public float canvasWidth = 1080f;

    /// <summary>Interface units per second.</summary>
    public float speed = 100f;

    /// <summary>The banner's caption.</summary>
    public UiText? text;

    public void setText(string s)
    {
        text?.Text = s;
    }

    protected internal override void FixedUpdate()
    {
        var position = Object.LocalPosition;
        position.X -= speed * Scene.FixedStep;
        Object.LocalPosition = position.X < -canvasWidth ? new Vector3(canvasWidth, 0f, 0f) : position;
    }
}

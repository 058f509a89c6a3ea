using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>Turns its object slowly and pulses its size, eased: the demo's stand-in for a tween.</summary>
internal sealed class DemoPulse : Component
{
    private Quaternion rest;

    protected internal override void Start() => rest = Object.LocalRotation;

    protected internal override void Update()
    {
        var t = (float)Clock.Time;
        var wave = 0.5f - (0.5f * MathF.Cos(t * 2.4f));
        Object.LocalScale = new Vector3(1f + (0.12f * wave), 1f - (0.05f * wave), 1f + (0.12f * wave));
        Object.LocalRotation = Quaternion.Concatenate(rest, Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 0.8f));
    }
}

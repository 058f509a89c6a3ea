using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>A floor pad that lights up while a ball is inside its trigger volume.</summary>
internal sealed class DemoPad : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private int inside;

    /// <summary>The visible plate (the trigger volume itself is taller than it).</summary>
    public MeshRenderer Plate { get; set; } = null!;

    public Material Idle { get; set; } = new();

    public Material Lit { get; set; } = new();

    /// <summary>Times a ball came in, for tests.</summary>
    public int Entries { get; private set; }

    public void OnTriggerEnter(TriggerContact other)
    {
        if (other.Tag != DemoStage.BallTag)
        {
            return;
        }

        inside++;
        Entries++;
        Plate.Material = Lit;
        Scene.Tweens.Kill(Plate.Object, complete: true);
        Scene.Tweens.PunchScale(Plate.Object, new Vector3(0.15f, 0f, 0.15f), 0.35f, vibrato: 6);
    }

    public void OnTriggerExit(TriggerContact other)
    {
        if (other.Tag == DemoStage.BallTag && --inside <= 0)
        {
            inside = 0;
            Plate.Material = Idle;
        }
    }
}

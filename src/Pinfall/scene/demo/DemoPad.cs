using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>A floor pad that lights up while a ball is over it: the demo's trigger.</summary>
internal sealed class DemoPad : Component
{
    public float Radius { get; set; } = 1.1f;

    public Material Idle { get; set; } = new();

    public Material Lit { get; set; } = new();

    public int Inside { get; private set; }

    /// <summary>Times a ball entered, for the log and tests.</summary>
    public int Entries { get; private set; }

    public void Enter()
    {
        Inside++;
        Entries++;
        Object.Require<MeshRenderer>().Material = Lit;
    }

    public void Exit()
    {
        Inside = Math.Max(0, Inside - 1);
        if (Inside == 0)
        {
            Object.Require<MeshRenderer>().Material = Idle;
        }
    }
}

using Pinfall.Platform;

namespace Pinfall.Tools.Lab;

/// <summary>Notes whether anything but the fixed lane touched a pin during a lab shot.</summary>
internal sealed class PinContactWatch : Component, ICollisionEnterHandler
{
    public bool Touched { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.Body.IsStatic)
        {
            Touched = true;
        }
    }
}

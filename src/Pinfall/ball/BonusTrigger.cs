using System.Numerics;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Ball;

/// <summary>
/// A star target: glides back and forth across the lane between x = -2.6 and 2.6, and when the
/// ball passes through it flies straight up, chimes and is gone five seconds later.
/// Built by <c>lane/LaneBuilder.Stars.cs</c>.
/// </summary>
public sealed class BonusTrigger : Component, ITriggerEnterHandler
{
    /// <summary>This scene's sound manager; none in a scene of its own.</summary>
    private SoundManager? Sounds => SharedInstance.In(SoundManager.instance, Scene);

    public const string StarTag = "BonusTrigger";

    /// <summary>The star turns back once it is beyond this |x|.</summary>
    public const float TurnX = 2.6f;

    /// <summary>How fast a hit star rises.</summary>
    public const float RiseSpeed = 15f;

    /// <summary>How long a hit star lives on.</summary>
    public const float VanishSeconds = 5f;

    /// <summary>The star's body: moved by velocity, no gravity.</summary>
    public RigidBody mRigidbody = null!;

    /// <summary>Sideways speed in units per second.</summary>
    public float Speed = 1f;

    public bool HasHit;

    protected internal override void Start() => mRigidbody.Velocity = new Vector3(-Speed, 0f, 0f);

    protected internal override void Update()
    {
        var x = Object.Position.X;
        if (x > TurnX)
        {
            mRigidbody.Velocity = new Vector3(-Speed, 0f, 0f);
        }
        else if (x < -TurnX)
        {
            mRigidbody.Velocity = new Vector3(Speed, 0f, 0f);
        }
    }

    public void OnTriggerEnter(TriggerContact other)
    {
        if (HasHit)
        {
            return;
        }

        HasHit = true;
        mRigidbody.Velocity = new Vector3(0f, RiseSpeed, 0f);
        Sounds?.Play("HitStar");
        Invoke(nameof(Vanish), VanishSeconds);
    }

    /// <summary>Reached by a delayed call five seconds after the hit.</summary>
    public void Vanish() => Destroy(Object);
}

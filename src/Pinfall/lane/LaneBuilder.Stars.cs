using System.Numerics;
using Pinfall.Art.Lanes;
using Pinfall.Ball;
using Pinfall.Platform;
using ContactShadow = Pinfall.Platform.ContactShadow;

namespace Pinfall.Lane;

/// <summary>The star target's template: a trigger volume that glides on its own, a spinning gold star and a soft glow.</summary>
public static partial class LaneBuilder
{
    /// <summary>Radius of a star's trigger volume: the ball passing within about 1 of its centre collects it.</summary>
    private const float StarReach = 0.45f;

    /// <summary>Distance from the star's centre to its points.</summary>
    private const float StarSize = 0.45f;

    private static BonusTrigger BuildStarTemplate(Scene scene)
    {
        var assets = scene.Assets;
        var obj = scene.CreateObject("BonusTriggerTemplate");
        obj.SetActive(false);
        obj.Tag = BonusTrigger.StarTag;
        var body = obj.AddComponent(new RigidBody
        {
            Shape = ColliderShape.Sphere(StarReach),
            IsTrigger = true,
            UseGravity = false,
            FreezeRotation = true,
            LinearDamping = 0f,
        });
        var trigger = obj.AddComponent(new BonusTrigger { mRigidbody = body });

        var look = scene.CreateObject("StarLook", obj);
        look.LocalScale = new Vector3(StarSize / StarTarget.OuterRadius);
        look.AddComponent(new MeshRenderer { Mesh = assets.AddMesh("lane/star", static () => StarTarget.StarMesh()), Material = LaneMaterials.Star });
        look.AddComponent(new ContactShadow { Radius = 0.35f, RestHeight = Match.GameManager.StarY, FadeHeight = 2f, Opacity = 0.35f });
        var glow = scene.CreateObject("StarGlow", obj);
        var halo = glow.AddComponent(new WorldPicture
        {
            Picture = assets.AddPicture("lane/star-glow", static () => StarTarget.GlowPicture()),
            Size = new Vector2(1.5f, 1.5f),
            Facing = PictureFacing.Billboard,
        });
        look.AddComponent(new StarSpin { Star = trigger, Halo = halo });
        return trigger;
    }
}

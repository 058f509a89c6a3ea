using System.Numerics;
using Pinfall.Platform;
using Pinfall.Sound.Clips;

namespace Pinfall.Tools.Demo;

/// <summary>
/// A small scene that exercises the engine end to end: a lit board floor, rigid balls that fall,
/// bounce and knock into each other and into blocks with a sound, trigger pads that light up while
/// a ball is over them, tweens, and an interface with a button. Stands in until the lane is built.
/// </summary>
internal static class DemoScene
{
    public static void Build(Scene scene, GameSetup setup)
    {
        foreach (var clip in new[] { DemoKnock.Clip, "ButtonClick" })
        {
            scene.Audio.Load(SoundClipLibrary.Render(clip));
        }

        var camera = scene.CreateObject("Camera");
        camera.Position = new Vector3(0f, 8.5f, 13f);
        camera.Rotation = LookRotation(new Vector3(0f, 0.5f, -2.5f) - camera.Position);
        camera.AddComponent(new Camera { FieldOfView = 50f, IsMain = true });

        var light = scene.CreateObject("Light");
        light.AddComponent(new LightRig
        {
            KeyDirection = new Vector3(0.4f, -1f, -0.8f),
            AmbientColor = 0xFF5A6078,
            FogEnabled = true,
            FogColor = 0xFF141826,
            FogNear = 14f,
            FogFar = 40f,
            Vignette = 0.55f,
        });

        var director = scene.CreateObject("DemoDirector").AddComponent<DemoDirector>();
        DemoStage.Build(scene, director);
        DemoHud.Build(scene, director);
        scene.Log.Info("demo scene built" + (setup.Headless ? " (headless)" : ""));
    }

    /// <summary>The rotation that turns the camera's -z onto <paramref name="forward"/>, keeping y up.</summary>
    internal static Quaternion LookRotation(Vector3 forward)
    {
        var back = Vector3.Normalize(-forward);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}

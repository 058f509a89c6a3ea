/*
 * Sets up the lane's view in one call: a tilted main camera at its start position, and one light
 * rig holding key light, ambient, fog and background. Build runs it first, because BuildBall needs
 * the returned camera.
 */
using System.Numerics;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Lane;

/// <summary>The lane camera and the lighting: a warm key light from above the bowler, cool ambient, dark fog at the far end.</summary>
public static partial class LaneBuilder
{
    private static Camera BuildCameraAndLights(Scene scene)
    {
        var cameraObject = scene.CreateObject("LaneCamera");
        cameraObject.Position = CameraStart;
        // The camera looks toward -z, so a positive turn about +X would raise its view; negating
        // the 15 degree pitch tips it down onto the lane.
        cameraObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(CameraPitch));
        // StarSpin looks the camera up through Camera.MainOf, so IsMain has to stay set for stars
        // to fade near it.
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = CameraFieldOfView, Near = 0.3f, Far = 200f, IsMain = true });

        scene.CreateObject("LaneLight").AddComponent(new LightRig
        {
            KeyDirection = new Vector3(0.25f, -1f, -0.55f),
            KeyColor = 0xFFFFF1DC,
            KeyIntensity = 1f,
            AmbientColor = 0xFF5A6280,
            FogEnabled = true,
            FogColor = 0xFF0D1020,
            FogNear = 38f,
            FogFar = 110f,
            Vignette = 0.5f,
            BackgroundTop = 0xFF141A30,
            BackgroundBottom = 0xFF06070D,
        });
        return camera;
    }
}

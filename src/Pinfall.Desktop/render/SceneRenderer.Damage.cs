using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Drawing the 3D picture again, whole or only where it changed (see <see cref="WorldDamage"/>).</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Up to this share of the picture changed, only that part is drawn again; more, the whole.</summary>
    private const double PartShare = 0.6;

    /// <summary>Set in the environment, every picture drawn in part is checked against the whole one (slow; for tests).</summary>
    public const string CheckVariable = "PINFALL_CHECK_PATCHES";

    private readonly bool checkPatches = Environment.GetEnvironmentVariable(CheckVariable) == "1";
    private long picturesPatched;
    private long patchesChecked;
    private long patchesDiffering;
    private int damagedPercent;

    private void RedrawWorld(Scene scene, RenderList list, CameraView view, LightRig light, int? world)
    {
        var screen = scene.Screen;
        worldShown = WorldShown.Drawn;
        if (!inPass)
        {
            // Straight into the window: nothing is kept to patch.
            damage.Forget();
            DrawWorld(scene, list, view, light, PictureClip.All);
            picturesDrawn++;
            damagedPercent = 100;
            return;
        }

        var (width, height) = EdgeSmoothing.PictureSize(screen.Width, screen.Height);
        var box = PixelBox.Whole.Within(width, height);
        if (primeStep == 0)
        {
            box = damage.Measure(list, scene.Ui, view, light, assets, width, height, out view);
        }
        else
        {
            damage.Forget();
        }

        damagedPercent = (int)Math.Ceiling(100.0 * box.Area / ((double)width * height));
        var part = box.Area <= PartShare * width * height;
        smoothing.Begin();
        if (part)
        {
            // The rest of the kept picture stays as it is: clearing and drawing both stop at the box.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0);
            picturesPatched++;
            worldShown = WorldShown.Patched;
        }
        else
        {
            picturesDrawn++;
        }

        if (!box.IsEmpty)
        {
            Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
            DrawWorld(scene, list, view, light, part ? new PictureClip(box, new PictureProjection(view, width, height)) : PictureClip.All);
        }

        if (part)
        {
            Rlgl.DisableScissorTest();
        }

        smoothing.End(screen.Width, screen.Height, primeStep == 0 ? world : null);
        if (part && checkPatches)
        {
            CheckPatch(scene, list, view, light, world, box);
        }
    }

    /// <summary>Draws the picture again whole over the one just patched and logs any pixel that differs between them.</summary>
    private unsafe void CheckPatch(Scene scene, RenderList list, CameraView view, LightRig light, int? world, PixelBox box)
    {
        var screen = scene.Screen;
        Rlgl.DrawRenderBatchActive();
        var patched = Raylib.LoadImageFromScreen();
        smoothing.Begin();
        Raylib.ClearBackground(LitShader.ToColor(light.BackgroundBottom));
        DrawWorld(scene, list, view, light, PictureClip.All);
        smoothing.End(screen.Width, screen.Height, world);
        Rlgl.DrawRenderBatchActive();
        var whole = Raylib.LoadImageFromScreen();
        var differing = 0;
        if (patched.Width == whole.Width && patched.Height == whole.Height)
        {
            var a = (byte*)patched.Data;
            var b = (byte*)whole.Data;
            for (var i = 0; i < patched.Width * patched.Height; i++)
            {
                differing += a[i * 4] != b[i * 4] || a[(i * 4) + 1] != b[(i * 4) + 1] || a[(i * 4) + 2] != b[(i * 4) + 2] ? 1 : 0;
            }
        }

        Raylib.UnloadImage(patched);
        Raylib.UnloadImage(whole);
        patchesChecked++;
        if (differing > 0)
        {
            patchesDiffering++;
            log.Error($"frame {scene.FrameCount}: the picture drawn again in ({box.X0},{box.Y0})-({box.X1},{box.Y1}) differs from the whole one in {differing} pixels");
        }
    }
}

using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Priming on a worker that holds the GL context (see the window loop's loan): everything the game
/// will draw is drawn once, in a corner, so software GL has built every shader variant before play.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Whether priming is done apart, on a worker, instead of in the loading screen's frames.</summary>
    public bool PrimesApart { get; set; }

    /// <summary>True when everything is generated and the rest of the uploads and the priming are to be done apart now.</summary>
    public bool PrimingDue(Scene scene) => PrimesApart && preloader.CanPrimeApart;

    /// <summary>
    /// On the worker holding the context: what is left to upload, then the world as it is, every surface with every mix of fog
    /// and deck light it can meet (and, for what moves or fades, blended as well as solid), the
    /// edge pass and every interface picture, all in a corner the next frame draws over.
    /// </summary>
    public void PrimeApart(Scene scene)
    {
        preloader.UploadAll();
        var list = RenderList.Of(scene);
        if (list.MainCamera is not { } camera)
        {
            // A screen with no world (a preview) still has its interface pictures.
            Raylib.BeginScissorMode(0, 0, 8, 8);
            ui.PrimePictures(scene);
            Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            return;
        }

        var light = list.Light ?? LightRig.Defaults;
        var screen = scene.Screen;
        var view = camera.View(screen);
        Rlgl.LoadIdentity();
        inPass = smoothing.Ready(screen.Width, screen.Height);
        if (inPass)
        {
            smoothing.Begin();
        }

        Raylib.BeginScissorMode(0, 0, 8, 8);
        priming = true;
        primeStep = 1;
        damage.Forget();
        DrawWorld(scene, list, view, light, PictureClip.All);
        DrawEverySurface(scene, view, light);
        primeStep = 0;
        priming = false;
        if (inPass)
        {
            smoothing.End(screen.Width, screen.Height, world: null);
        }

        ui.PrimePictures(scene);
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        inPass = false;
    }

    /// <summary>Back on the main thread after <see cref="PrimeApart"/>: the rest of the warm-up goes on in frames.</summary>
    public void PrimedApart(Scene scene) => FinishPriming(scene);

    private void DrawEverySurface(Scene scene, CameraView view, LightRig light)
    {
        BeginCamera(view);
        shader.SetFrame(light, view.Position, scene.Screen);
        var fog = light.FogEnabled;
        var fill = LitShader.FillOn(light);
        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                if (component is MeshRenderer renderer)
                {
                    PrimeSurface(renderer, fog, fill);
                }
            }
        }

        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// A fixed surface keeps its deck light (it depends on where the surface is) and meets the fog
    /// as the eye moves; a moving one (the ball, a pin, a star) meets both, and fades.
    /// </summary>
    private void PrimeSurface(MeshRenderer renderer, bool fog, bool fill)
    {
        if (!assets.TryMesh(renderer.Mesh, out var mesh, out var bounds))
        {
            return;
        }

        var world = renderer.Object.WorldMatrix;
        var material = renderer.Material;
        var texture = assets.Texture(material.Picture);
        fogNear = -1f;
        var moves = renderer.CastsShadow;
        var variant = VariantOf(material, texture, bounds.Transformed(world));
        if (moves)
        {
            variant &= ~SurfaceVariant.Fill;
        }

        var lit = (variant & SurfaceVariant.Lit) != 0;
        var fogs = fog ? 2 : 1;
        var fills = moves && fill && lit ? 2 : 1;
        var blended = IsBlended(renderer);
        var tint = LitShader.ToColor(material.Tint, renderer.Opacity);
        var transform = Matrix4x4.Transpose(world);
        for (var depth = 0; depth < (moves ? 2 : 1); depth++)
        {
            if (blended == (depth == 0))
            {
                Rlgl.DisableDepthMask();
            }
            else
            {
                Rlgl.EnableDepthMask();
            }

            for (var i = 0; i < fogs * fills; i++)
            {
                var mix = variant | (i % fogs == 1 ? SurfaceVariant.Fog : 0) | (i / fogs == 1 ? SurfaceVariant.Fill : 0);
                shader.SetSurface(mix, texture, tint, material.Gloss);
                Raylib.DrawMesh(mesh, shader.Material, transform);
            }
        }
    }
}

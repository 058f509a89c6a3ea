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

    /// <summary>Whether a step left the pass's texture and the corner open, and the surfaces' camera.</summary>
    private bool passOpen;
    private bool surfacesOpen;

    /// <summary>Whether priming draws into the smoothing pass's texture.</summary>
    private bool passSmoothed;

    /// <summary>Whether the interface laid out last hides the whole window, the 3D scene with it.</summary>
    public bool WorldHidden => cover >= 0;

    /// <summary>True when everything is generated and the rest of the uploads and the priming are to be done apart now.</summary>
    public bool PrimingDue(Scene scene) => PrimesApart && preloader.CanPrimeApart;

    /// <summary>
    /// On the worker holding the context: what is left to upload, then the world as it is, every surface with every mix of fog
    /// and deck light it can meet (and, for what moves or fades, blended as well as solid), the
    /// edge pass and every interface picture, all in a corner the next frame draws over.
    /// </summary>
    public void PrimeApart(Scene scene)
    {
        foreach (var _ in PrimeApartSteps(scene))
        {
        }

        PausePriming();
    }

    /// <summary>
    /// <see cref="PrimeApart"/> in steps of one new shader or so each; after <see cref="PausePriming"/>
    /// GL is left as a frame finds it, so the context can go to the main thread for a loading frame.
    /// The world and every surface are drawn into the smoothing pass's texture, as in play: software
    /// GL makes a shader's code for the kind of picture it draws into.
    /// </summary>
    public IEnumerable<bool> PrimeApartSteps(Scene scene)
    {
        preloader.UploadAll();
        // The interface pictures first (a screen with no world, a preview, has only them): the
        // loading frames between the steps draw some of them, the spinner turned.
        Raylib.BeginScissorMode(0, 0, 8, 8);
        ui.PrimePictures(scene);
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        var list = RenderList.Of(scene);
        if (list.MainCamera is not { } camera)
        {
            yield break;
        }

        yield return true;
        var light = list.Light ?? LightRig.Defaults;
        var screen = scene.Screen;
        var view = camera.View(screen);
        Rlgl.LoadIdentity();
        passSmoothed = smoothing.Ready(screen.Width, screen.Height);
        OpenPass();
        DrawWorld(scene, list, view, light);
        yield return true;
        var fog = light.FogEnabled;
        var fill = LitShader.FillOn(light);
        foreach (var renderer in scene.AllObjects().SelectMany(static o => o.Components).OfType<MeshRenderer>().ToList())
        {
            foreach (var step in PrimeSurface(renderer, fog, fill, () => BeginSurfaces(scene, view, light)))
            {
                yield return step;
            }
        }

        OpenPass();
        if (surfacesOpen)
        {
            surfacesOpen = false;
            EndSurfaces();
        }

        primeStep = 0;
        priming = false;
        if (passSmoothed)
        {
            smoothing.End(screen.Width, screen.Height, world: null);
        }

        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        inPass = false;
        passOpen = false;
    }

    /// <summary>
    /// Ends what a step of <see cref="PrimeApartSteps"/> left open (the camera, the corner, the
    /// pass's texture), so the next thread to draw finds GL as a frame does; the next step opens it again.
    /// </summary>
    public void PausePriming()
    {
        if (!passOpen)
        {
            return;
        }

        if (surfacesOpen)
        {
            surfacesOpen = false;
            EndSurfaces();
        }

        primeStep = 0;
        priming = false;
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        if (passSmoothed)
        {
            Raylib.EndTextureMode();
        }

        inPass = false;
        passOpen = false;
    }

    /// <summary>Goes on drawing into the pass's texture, in the corner, as priming.</summary>
    private void OpenPass()
    {
        if (passOpen)
        {
            return;
        }

        passOpen = true;
        inPass = passSmoothed;
        if (passSmoothed)
        {
            smoothing.Begin();
        }

        Raylib.BeginScissorMode(0, 0, 8, 8);
        priming = true;
        primeStep = 1;
    }

    /// <summary>Back on the main thread after <see cref="PrimeApart"/>: the rest of the warm-up goes on in frames.</summary>
    public void PrimedApart(Scene scene) => FinishPriming(scene);

    private void BeginSurfaces(Scene scene, CameraView view, LightRig light)
    {
        OpenPass();
        if (surfacesOpen)
        {
            return;
        }

        surfacesOpen = true;
        BeginCamera(view);
        shader.SetFrame(light, view.Position, scene.Screen);
    }

    private static void EndSurfaces()
    {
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
    private IEnumerable<bool> PrimeSurface(MeshRenderer renderer, bool fog, bool fill, Action begin)
    {
        if (!assets.TryMesh(renderer.Mesh, out var mesh, out var bounds))
        {
            yield break;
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
            for (var i = 0; i < fogs * fills; i++)
            {
                begin();
                if (blended == (depth == 0))
                {
                    Rlgl.DisableDepthMask();
                }
                else
                {
                    Rlgl.EnableDepthMask();
                }

                var mix = variant | (i % fogs == 1 ? SurfaceVariant.Fog : 0) | (i / fogs == 1 ? SurfaceVariant.Fill : 0);
                shader.SetSurface(mix, texture, tint, material.Gloss);
                Raylib.DrawMesh(mesh, shader.Material, transform);
                yield return true;
            }
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Which pixels of the kept 3D picture a new frame changes, while the camera and the light hold
/// still: the old and new boxes of every mesh, contact shadow and world picture that moved or
/// changed its look, appeared or went. The stars gliding over the lane while the player aims, or
/// the pins flying at the end of it, change a small part of a picture software GL would otherwise
/// draw whole. A new camera, light or picture size damages everything. The boxes kept are those
/// of the picture last drawn into the texture, so every frame that draws into it must be
/// measured here, and any other drawing into it must <see cref="Forget"/>.
/// </summary>
internal sealed class WorldDamage
{
    /// <summary>
    /// World units the eye may creep (the camera easing after a ball that crawls in the pit) and
    /// quaternion parts it may turn before the picture is drawn whole again: a few hundredths of a
    /// pixel for anything past the near plane's first unit.
    /// </summary>
    private const float UnseenMove = 2e-4f;

    private const float UnseenTurn = 1e-5f;

    private readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private int stamp;
    private bool kept;
    private CameraView keptView;
    private int keptLight;
    private int keptWidth;
    private int keptHeight;
    private PixelBox damage;

    /// <summary>The texture no longer holds the picture last measured: the next one is drawn whole.</summary>
    public void Forget() => kept = false;

    /// <summary>
    /// The box of the picture (of <paramref name="width"/> by <paramref name="height"/> pixels)
    /// that must be drawn again for this frame, <see cref="PixelBox.None"/> when nothing changed, or
    /// the whole picture; the frame is then taken as drawn. <paramref name="drawn"/> is the camera
    /// to draw it with: the kept picture's while the camera has moved by less than shows, so a part
    /// drawn again meets the rest without a seam.
    /// </summary>
    public PixelBox Measure(RenderList list, UiSystem ui, in CameraView view, LightRig light, GpuAssets assets, int width, int height, out CameraView drawn)
    {
        var lightKey = FrameChanges.LightKey(light);
        var whole = !kept || lightKey != keptLight || width != keptWidth || height != keptHeight || !LooksAlike(view, keptView);
        if (whole)
        {
            keptView = view;
            keptLight = lightKey;
            keptWidth = width;
            keptHeight = height;
        }

        drawn = keptView;
        stamp++;
        damage = PixelBox.None;
        var projection = new PictureProjection(drawn, width, height);
        var frustum = new ViewFrustum(drawn);
        NoteMeshes(list, assets, projection, frustum);
        NoteShadows(list, light, projection, frustum);
        NotePictures(ui, drawn, projection, frustum);
        foreach (var (key, entry) in entries)
        {
            if (entry.Stamp != stamp)
            {
                // Gone since the last picture: what it covered is drawn again without it.
                damage = damage.Union(entry.Box);
                entries.Remove(key);
            }
        }

        kept = true;
        return whole ? PixelBox.Whole.Within(width, height) : damage.Within(width, height, PictureClip.Margin);
    }

    private void NoteMeshes(RenderList list, GpuAssets assets, in PictureProjection projection, in ViewFrustum frustum)
    {
        var meshes = list.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            var world = mesh.Object.WorldMatrix;
            var material = mesh.Material;
            var look = HashCode.Combine(mesh.Mesh.Name, mesh.FarMesh.Name, mesh.MidMesh.Name, material.Picture.Name, material.Tint, material.Gloss, material.Unlit, material.Transparent);
            look = HashCode.Combine(look, world, mesh.Opacity, mesh.CastsShadow);
            var box = PixelBox.None;
            if (assets.TryMesh(mesh.Mesh, out _, out var bounds))
            {
                var shown = bounds.Transformed(world);
                box = Box(projection, frustum, shown.Center, shown.Radius);
                look = HashCode.Combine(look, true);
            }

            Note(mesh, look, box);
        }
    }

    private void NoteShadows(RenderList list, LightRig light, in PictureProjection projection, in ViewFrustum frustum)
    {
        var shadows = list.Shadows;
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            var casts = shadow.Object.GetComponent<MeshRenderer>()?.CastsShadow ?? true;
            if (casts && shadow.TryGetBlob(out var blob))
            {
                Note(shadow, blob.GetHashCode(), Box(projection, frustum, blob.Center, ContactShadowDrawer.Reach(blob, light)));
            }
            else
            {
                Note(shadow, 0, PixelBox.None);
            }
        }
    }

    private void NotePictures(UiSystem ui, in CameraView view, in PictureProjection projection, in ViewFrustum frustum)
    {
        var pictures = ui.WorldPictures;
        var right = -Vector3.Transform(Vector3.UnitX, view.Rotation);
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            var look = HashCode.Combine(picture.Object.WorldMatrix, picture.Picture.Name, picture.DisplayColor, picture.Size, picture.Facing);
            picture.GetWorldCorners(right, view.Up, corners);
            var center = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
            var radius = MathF.Max(MathF.Max(Vector3.Distance(center, corners[0]), Vector3.Distance(center, corners[1])), MathF.Max(Vector3.Distance(center, corners[2]), Vector3.Distance(center, corners[3])));
            Note(picture, look, frustum.MayShow(center, radius) ? projection.OfPoints(corners) : PixelBox.None);
        }
    }

    /// <summary>Nothing for a shape wholly out of view (a star gliding past the eye): it is not drawn, so it changes no pixel.</summary>
    private static PixelBox Box(in PictureProjection projection, in ViewFrustum frustum, Vector3 center, float radius) =>
        frustum.MayShow(center, radius) ? projection.OfSphere(center, radius) : PixelBox.None;

    private static bool LooksAlike(in CameraView a, in CameraView b) =>
        a.FieldOfViewDegrees == b.FieldOfViewDegrees && a.Near == b.Near && a.Far == b.Far
        && a.ScreenWidth == b.ScreenWidth && a.ScreenHeight == b.ScreenHeight && a.Projection == b.Projection
        && Vector3.Distance(a.Position, b.Position) <= UnseenMove
        && Vector4.Distance(ToVector(a.Rotation), ToVector(b.Rotation)) <= UnseenTurn;

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private void Note(object key, int look, PixelBox box)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var existed);
        if (!existed)
        {
            damage = damage.Union(box);
        }
        else if (entry.Look != look)
        {
            damage = damage.Union(entry.Box).Union(box);
        }

        entry = new Entry(look, box, stamp);
    }

    private readonly record struct Entry(int Look, PixelBox Box, int Stamp);
}

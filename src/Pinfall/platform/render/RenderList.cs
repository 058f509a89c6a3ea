using System.Runtime.CompilerServices;

namespace Pinfall.Platform;

/// <summary>
/// What a scene has to draw right now: every shown camera, mesh renderer, contact shadow and light
/// rig, in the order they were shown. Components add and remove themselves as they are shown and
/// hidden, so a renderer walks plain lists each frame instead of searching the tree.
/// </summary>
public sealed class RenderList
{
    private static readonly ConditionalWeakTable<Scene, RenderList> Lists = new();

    private readonly List<Camera> cameras = [];
    private readonly List<MeshRenderer> meshes = [];
    private readonly List<ContactShadow> shadows = [];
    private readonly List<LightRig> lights = [];

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    public IReadOnlyList<ContactShadow> Shadows => shadows;

    public IReadOnlyList<LightRig> Lights => lights;

    /// <summary>The camera flagged <see cref="Camera.IsMain"/>, else the first shown one, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The first shown light rig, or null (the renderer then uses <see cref="LightRig.Defaults"/>).</summary>
    public LightRig? Light => lights.Count > 0 ? lights[0] : null;

    public static RenderList Of(Scene scene) => Lists.GetValue(scene, static _ => new RenderList());

    internal static void Show<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    internal void Add(Camera camera) => Show(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(MeshRenderer mesh) => Show(meshes, mesh);

    internal void Remove(MeshRenderer mesh) => meshes.Remove(mesh);

    internal void Add(ContactShadow shadow) => Show(shadows, shadow);

    internal void Remove(ContactShadow shadow) => shadows.Remove(shadow);

    internal void Add(LightRig light) => Show(lights, light);

    internal void Remove(LightRig light) => lights.Remove(light);
}

namespace Pinfall.Platform;

/// <summary>
/// Draws a mesh from the scene's <see cref="AssetCatalog"/> with its object's world matrix, while
/// the object is shown.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshHandle Mesh { get; set; } = MeshHandle.None;

    /// <summary>
    /// A coarser mesh of the same shape that the renderer may draw instead while the object shows
    /// small on screen (none: always <see cref="Mesh"/>). Far down the lane a pin covers a few
    /// hundred pixels; its full mesh would spend several triangles on each.
    /// </summary>
    public MeshHandle FarMesh { get; set; } = MeshHandle.None;

    /// <summary>
    /// A mesh between <see cref="Mesh"/> and <see cref="FarMesh"/> that the renderer may draw while
    /// the object shows at middling size (none: <see cref="Mesh"/> there). A pin standing at the end
    /// of the lane is a hundred pixels tall, not the thousand its full mesh is made for.
    /// </summary>
    public MeshHandle MidMesh { get; set; } = MeshHandle.None;

    public Material Material { get; set; } = new();

    /// <summary>Whether the object darkens the floor beneath it (a <see cref="ContactShadow"/> does the drawing).</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Multiplies the material tint's alpha, so a fade needs no new material each frame.</summary>
    public float Opacity { get; set; } = 1f;

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}

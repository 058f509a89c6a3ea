namespace Pinfall.Platform;

/// <summary>
/// Draws a mesh from the scene's <see cref="AssetCatalog"/> with its object's world matrix, while
/// the object is shown.
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshHandle Mesh { get; set; } = MeshHandle.None;

    public Material Material { get; set; } = new();

    /// <summary>Whether the object darkens the floor beneath it (a <see cref="ContactShadow"/> does the drawing).</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Multiplies the material tint's alpha, so a fade needs no new material each frame.</summary>
    public float Opacity { get; set; } = 1f;

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}

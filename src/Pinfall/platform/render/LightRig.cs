using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The scene's lighting and atmosphere: one key directional light, an ambient colour, a local fill light, optional
/// distance fog, a vignette and the background behind everything. Colours are 0xAARRGGBB, like
/// <see cref="Material.Tint"/>. The first shown rig of a scene is used.
/// </summary>
public sealed class LightRig : Component
{
    /// <summary>The rig used when a scene shows none.</summary>
    public static readonly LightRig Defaults = new();

    /// <summary>Direction the key light travels, in world space (need not be normalised).</summary>
    public Vector3 KeyDirection { get; set; } = new(-0.35f, -1f, -0.45f);

    public uint KeyColor { get; set; } = 0xFFFFF4E6;

    public float KeyIntensity { get; set; } = 1f;

    public uint AmbientColor { get; set; } = 0xFF4A5468;

    /// <summary>A point light that lights what is near it (the pin deck under its masking unit); off when its colour is black.</summary>
    public Vector3 FillPosition { get; set; }

    public uint FillColor { get; set; } = 0xFF000000;

    public float FillIntensity { get; set; } = 1f;

    /// <summary>Beyond this distance the fill light adds nothing; it fades smoothly to there.</summary>
    public float FillRange { get; set; } = 10f;

    public bool FogEnabled { get; set; }

    public uint FogColor { get; set; } = 0xFF1A1E2A;

    /// <summary>Distance from the eye where fog starts.</summary>
    public float FogNear { get; set; } = 30f;

    /// <summary>Distance from the eye where fog is complete.</summary>
    public float FogFar { get; set; } = 120f;

    /// <summary>How much the screen corners darken, 0 (none) to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>Background at the top of the screen.</summary>
    public uint BackgroundTop { get; set; } = 0xFF20263A;

    /// <summary>Background at the bottom of the screen.</summary>
    public uint BackgroundBottom { get; set; } = 0xFF0C0E16;

    /// <summary>The light's travel direction, normalised (straight down if it was zero).</summary>
    public Vector3 KeyDirectionNormalized =>
        KeyDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(KeyDirection) : -Vector3.UnitY;

    protected override void OnEnable() => RenderList.Of(Scene).Add(this);

    protected override void OnDisable() => RenderList.Of(Scene).Remove(this);
}

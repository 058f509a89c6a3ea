using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// Attack, decay, sustain, release envelope of a held note. The attack is linear, the decay eases
/// toward the sustain level, and the release falls on a curve that reaches exactly zero, so a note
/// can be cut at its end without a click.
/// </summary>
internal readonly struct Adsr
{
    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(attack, 1e-4f);
        Decay = Math.Max(decay, 1e-4f);
        Sustain = sustain;
        Release = Math.Max(release, 1e-4f);
        perAttack = 1f / Attack;
        perDecay = 1f / Decay;
        perRelease = 1f / Release;
    }

    // Reciprocals, so that the per-sample level multiplies instead of divides.
    private readonly float perAttack;
    private readonly float perDecay;
    private readonly float perRelease;

    public float Attack { get; }

    /// <summary>Time constant of the fall from the peak toward the sustain level.</summary>
    public float Decay { get; }

    public float Sustain { get; }

    public float Release { get; }

    /// <summary>Seconds from note on until the release has died out.</summary>
    public float Length(float held) => held + Release;

    /// <summary>Level t seconds after note on, for a note held for held seconds before its release.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float held)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t < held)
        {
            return Holding(t);
        }

        var u = (t - held) * perRelease;
        if (u >= 1f)
        {
            return 0f;
        }

        var left = 1f - u;
        return Holding(held) * left * left;
    }

    private float Holding(float t) =>
        t < Attack ? t * perAttack : Sustain + (1f - Sustain) * MathF.Exp((Attack - t) * perDecay);
}

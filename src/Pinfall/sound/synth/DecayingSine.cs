using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// A sine partial that dies away exponentially, advanced by turning a complex phasor: one complex
/// multiply per sample instead of a sine and an exponential, which keeps many-partial bells and
/// wood knocks cheap. It starts at zero, so a struck partial never clicks on.
/// </summary>
internal struct DecayingSine
{
    private readonly double turnRe;
    private readonly double turnIm;
    private double re;
    private double im;

    /// <summary>A partial of the given start amplitude whose amplitude falls to 1/e in decaySeconds.</summary>
    public DecayingSine(double frequency, double decaySeconds, double amplitude, int sampleRate)
    {
        // A partial above the Nyquist limit would fold back as a wrong pitch: it is left silent.
        var audible = frequency > 0 && frequency < sampleRate * 0.45;
        var omega = Math.Tau * frequency / sampleRate;
        var shrink = Math.Exp(-1.0 / (Math.Max(decaySeconds, 1e-4) * sampleRate));
        turnRe = shrink * Math.Cos(omega);
        turnIm = shrink * Math.Sin(omega);
        re = audible ? amplitude : 0.0;
        im = 0.0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var nextRe = re * turnRe - im * turnIm;
        im = re * turnIm + im * turnRe;
        re = nextRe;
        return (float)im;
    }
}

using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// A small room: parallel feedback delays with damped feedback, then all-pass diffusers (the
/// Schroeder layout). Enough to put dry synthetic sounds into a space without smearing them.
/// Each delay runs over the whole clip in turn, which keeps its state in registers.
/// </summary>
internal sealed class FeedbackReverb
{
    // Mutually prime lengths at 44.1 kHz keep the echoes from lining up into a flutter.
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 441, 341];

    private const float InputGain = 0.04f;
    private const float AllPassFeedback = 0.5f;

    private readonly float size;
    private readonly float feedback;
    private readonly float damping;

    /// <summary>
    /// size scales the delay lengths (about 0.5 for a booth, 1 for a hall), feedback sets how long the
    /// tail lasts (below 1), damping how much faster the highs die than the lows (0 to 1).
    /// </summary>
    public FeedbackReverb(float size, float feedback, float damping)
    {
        this.size = size;
        this.feedback = feedback;
        this.damping = damping;
    }

    /// <summary>Adds the room to a one-shot clip in place; the clip should leave room for the tail.</summary>
    public void Apply(float[] samples, float wet) => Mix(samples, wet, passes: 1);

    /// <summary>
    /// Adds the room to a looping clip: every delay first runs once over the clip silently, so the
    /// tail of the end rings into the start and the loop point carries the same reverb as the rest.
    /// </summary>
    public void ApplyLooped(float[] samples, float wet) => Mix(samples, wet, passes: 2);

    private void Mix(float[] samples, float wet, int passes)
    {
        var room = new float[samples.Length];
        foreach (var length in CombLengths)
        {
            RunComb(new float[Scaled(length)], samples, room, passes);
        }

        foreach (var length in AllPassLengths)
        {
            RunAllPass(new float[Scaled(length)], room, passes);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * room[i];
        }
    }

    private int Scaled(int length) => Math.Max(16, (int)(length * size));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunComb(float[] line, float[] input, float[] output, int passes)
    {
        var position = 0;
        var filtered = 0f;
        for (var pass = 0; pass < passes; pass++)
        {
            var heard = pass == passes - 1;
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = line[position];
                filtered = delayed + damping * (filtered - delayed);
                line[position] = input[i] * InputGain + filtered * feedback;
                position = position + 1 == line.Length ? 0 : position + 1;
                if (heard)
                {
                    output[i] += delayed;
                }
            }
        }
    }

    // Diffuses in place; the silent passes only fill the line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunAllPass(float[] line, float[] signal, int passes)
    {
        var position = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            var heard = pass == passes - 1;
            for (var i = 0; i < signal.Length; i++)
            {
                var input = signal[i];
                var delayed = line[position];
                line[position] = input + delayed * AllPassFeedback;
                position = position + 1 == line.Length ? 0 : position + 1;
                if (heard)
                {
                    signal[i] = delayed - input;
                }
            }
        }
    }
}

/*
 * Checks the easing curves by their mathematical properties instead of tables of values. The
 * theory data is built from the Ease enum by the names of its members, so a new ease joins the
 * matching tests by itself if it follows the In, Out and InOut naming. Overshooting curves get
 * their own peak limits.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>The ease curves: exact ends, no jump next to them, and the shapes their names promise.</summary>
public sealed class EasingTests
{
    /// <summary>
    /// Families whose curves stay between 0 and 1. They are matched by name ending, so "Sine"
    /// covers InSine, OutSine and InOutSine.
    /// </summary>
    private static readonly string[] SmoothFamilies = ["Sine", "Quad", "Cubic", "Quart", "Quint", "Expo"];

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>Each In ease with its Out twin.</summary>
    public static TheoryData<Ease, Ease> InOutTwins
    {
        get
        {
            var data = new TheoryData<Ease, Ease>();
            foreach (var ease in Enum.GetValues<Ease>())
            {
                var name = ease.ToString();
                // "InOut" names also begin with "In" and must be left out, as they have no Out
                // twin.
                if (name.StartsWith("In", StringComparison.Ordinal) && !name.StartsWith("InOut", StringComparison.Ordinal))
                {
                    // InSine gives "Out" + "Sine". An In ease without such a twin makes Parse
                    // throw, so the gap is noticed.
                    data.Add(ease, Enum.Parse<Ease>("Out" + name[2..]));
                }
            }

            return data;
        }
    }

    public static TheoryData<Ease> InOutEases
        => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut", StringComparison.Ordinal)));

    public static TheoryData<Ease> NonOvershootingEases
        => new(Enum.GetValues<Ease>().Where(e => e == Ease.Linear || SmoothFamilies.Any(f => e.ToString().EndsWith(f, StringComparison.Ordinal))));

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOneWithoutAJump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A curve that reaches 0 and 1 only through special cases at its ends would pass the exact
        // checks above but fail here.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.01f);
    }

    [Theory]
    [MemberData(nameof(InOutTwins))]
    public void InEaseIsItsOutTwinPlayedBackwards(Ease ease, Ease twin)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // For a quadratic ease at t = 0.25, In gives 0.0625 and Out at 0.75 gives 0.9375, and
            // 1 - 0.9375 is 0.0625 again.
            Assert.Equal(Easing.Evaluate(ease, t), 1f - Easing.Evaluate(twin, 1f - t), 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOutEaseIsPointSymmetricAboutItsMiddle(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-4f);
        // Half the range is enough, since each check also reads the mirrored point 1 - t.
        for (var t = 0.05f; t < 0.5f; t += 0.05f)
        {
            Assert.Equal(Easing.Evaluate(ease, t), 1f - Easing.Evaluate(ease, 1f - t), 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(NonOvershootingEases))]
    public void SmoothEasesOnlyEverMoveForwardWithinTheRange(Ease ease)
    {
        var previous = 0f;
        for (var i = 1; i <= 200; i++)
        {
            var value = Easing.Evaluate(ease, i / 200f);
            // The range starts at the previous value, so one check catches both a step backwards
            // and a value above 1.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.05f, 1.15f)]
    [InlineData(Ease.OutElastic, 1.05f, 1.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    public void OvershootingEasesPeakAsTheirShapeSays(Ease ease, float lowestPeak, float highestPeak)
    {
        // The samples include t = 1, so the peak is at least the end value of 1.
        var peak = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(ease, i / 1000f));

        Assert.InRange(peak, lowestPeak, highestPeak);
    }
}

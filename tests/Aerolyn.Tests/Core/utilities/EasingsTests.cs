/*
 * Checks the easing curves at their ends, at chosen points against their formulas, and for numbers
 * that name no curve.
 */
namespace Aerolyn.Tests.Core.Utilities;

public sealed class EasingsTests
{
    public static TheoryData<Easings.Functions> AllCurves()
    {
        var data = new TheoryData<Easings.Functions>();
        // Reads the curves from the enum, so one added later is tested at both ends without a
        // change here.
        foreach (Easings.Functions f in Enum.GetValues<Easings.Functions>())
        {
            data.Add(f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_runs_from_0_to_1(Easings.Functions curve)
    {
        Assert.Equal(0f, Easings.Interpolate(0f, curve), 4);
        Assert.Equal(1f, Easings.Interpolate(1f, curve), 4);
    }

    /// <summary>
    /// Expected values follow from the formulas: quadratic in-out at 0.25 is 2 × 0.25² = 0.125, and
    /// cubic out at 0.5 is 1 − 0.5³ = 0.875. Bounce in-out at 0.25 is half of a bounce-in at 0.5,
    /// so (1 − 0.71875) / 2 = 0.140625. The two bounce-out points fall on different pieces of that
    /// curve.
    /// </summary>
    [Theory]
    [InlineData(Easings.Functions.QuadraticEaseInOut, 0.25f, 0.125f)]
    [InlineData(Easings.Functions.QuadraticEaseInOut, 0.5f, 0.5f)]
    [InlineData(Easings.Functions.CubicEaseOut, 0.5f, 0.875f)]
    [InlineData(Easings.Functions.QuarticEaseInOut, 0.75f, 0.96875f)]
    [InlineData(Easings.Functions.SineEaseInOut, 0.5f, 0.5f)]
    [InlineData(Easings.Functions.CircularEaseOut, 0.5f, 0.8660254f)]
    [InlineData(Easings.Functions.ExponentialEaseIn, 0.5f, 0.03125f)]
    [InlineData(Easings.Functions.BounceEaseOut, 0.5f, 0.71875f)]
    [InlineData(Easings.Functions.BounceEaseOut, 0.95f, 0.973f)]
    [InlineData(Easings.Functions.BounceEaseInOut, 0.25f, 0.140625f)]
    public void Curves_take_the_values_of_their_formulas(Easings.Functions curve, float p, float expected) =>
        Assert.Equal(expected, Easings.Interpolate(p, curve), 5);

    [Fact]
    public void Elastic_and_back_curves_overshoot_and_unknown_numbers_are_linear()
    {
        // These two dip below 0 before they rise, so callers cannot count on results staying
        // between 0 and 1.
        Assert.True(Easings.Interpolate(0.5f, Easings.Functions.ElasticEaseIn) < 0f);
        Assert.True(Easings.Interpolate(0.3f, Easings.Functions.BackEaseIn) < 0f);
        // Numbers outside the enum return the input unchanged, with no exception.
        Assert.Equal(0.3f, Easings.Interpolate(0.3f, (Easings.Functions)31));
        Assert.Equal(0.3f, Easings.Interpolate(0.3f, (Easings.Functions)(-1)));
    }
}

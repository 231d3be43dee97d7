/*
 * Checks the easing curves by calling Eases.Evaluate directly, with no scene or tween runner. One
 * theory goes over the whole enum for the ends and the clamping, the next compares chosen points
 * to five decimals, and the last scans a curve for its extreme value. No state is shared between
 * cases.
 */
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Tests.Tweens;

public sealed class EasesTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The list comes from the enum itself, so a value added there is tested without an edit
        // here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndClampsItsInput(Ease ease)
    {
        // The comparison has no tolerance: a curve of the form 1 - 2^(-10t) would end at 0.99902
        // and fail the check at 1.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void CurvesPassThroughTheirKnownPoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.1f)]
    [InlineData(Ease.InBack, -0.1f)]
    public void BackCurvesOvershootByAboutATenth(Ease ease, float extreme)
    {
        // Starts at the far end of the float range, so the first sample replaces it.
        float found = ease == Ease.OutBack ? float.MinValue : float.MaxValue;
        // Steps of 0.001 land near enough to the peak for the three decimals compared below.
        for (int i = 0; i <= 1000; i++)
        {
            float v = Eases.Evaluate(ease, i / 1000f);
            found = ease == Ease.OutBack ? MathF.Max(found, v) : MathF.Min(found, v);
        }
        Assert.Equal(extreme, found, 3);
    }
}

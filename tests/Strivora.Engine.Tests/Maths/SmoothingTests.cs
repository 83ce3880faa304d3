/*
 * Checks the damped spring over many frames and the evaluation of a curve made of straight lines.
 */
using Strivora.Engine.Maths;

namespace Strivora.Engine.Tests.Maths;

public sealed class SmoothingTests
{
    [Theory]
    [InlineData(0.2f, 0.016f, 10)]
    [InlineData(0, 0.016f, 10)]
    [InlineData(0.2f, 5, 10)]
    [InlineData(0.2f, 0, 0)]
    public void The_spring_arrives_without_passing_its_target(float smoothTime, float frameTime, float expected)
    {
        float value = 0, velocity = 0;
        for (var i = 0; i < 200; i++)
        {
            // The velocity carries over from call to call. At 0.016 s a frame, 200 calls cover 3.2
            // s, or sixteen smooth times of 0.2 s.
            value = Smoothing.Damp(value, 10, ref velocity, smoothTime, float.PositiveInfinity, frameTime);
            Assert.InRange(value, 0, 10);
        }

        Assert.Equal(expected, value, tolerance: 0.001f);
    }

    /// <summary>
    /// At 0.25 the line from 1 to -1 has fallen by a quarter of 2, which gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(2, -1)]
    public void A_curve_of_lines_is_straight_between_its_keys_and_held_beyond_them(float time, float value) =>
        Assert.Equal(value, Curve.Lines((0, 1), (1, -1)).Evaluate(time), tolerance: 1e-5f);
}

/*
 * Checks keyframe curves, colour gradients and smooth damping against values that can be worked
 * out by hand. Curves and gradients are evaluated on their keys, between them and beyond both
 * ends, where the end values hold. Smooth damping keeps nothing itself: the caller owns the
 * velocity and passes it by reference from frame to frame.
 */
using System.Numerics;
using Brindor.Engine.Curves;

namespace Brindor.Engine.Tests.Curves;

public sealed class CurveTests
{
    [Fact]
    public void A_curve_passes_through_its_keys_and_holds_its_ends()
    {
        // The keys are given out of order on purpose, as the curve has to sort them by time.
        // Before time 0 it then holds 1, and after time 2 it holds 0.
        var curve = new AnimationCurve(new Keyframe(1, 5), new Keyframe(0, 1), new Keyframe(2, 0));
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(1, curve.Evaluate(-3));
        Assert.Equal(1, curve.Evaluate(0));
        Assert.Equal(5, curve.Evaluate(1));
        Assert.Equal(0, curve.Evaluate(2));
        Assert.Equal(0, curve.Evaluate(9));
        Assert.Equal(2, curve.Duration);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    public void A_linear_curve_is_a_straight_line(float time, float value) =>
        Assert.Equal(value, AnimationCurve.Linear(0, 0, 1, 2).Evaluate(time), 5);

    [Fact]
    public void Flat_tangents_make_an_s_shape()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        // A cubic with flat ends, 3t² - 2t³, gives 0.028 at 0.1 and 0.972 at 0.9: slower than a
        // straight line at both ends.
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        Assert.True(curve.Evaluate(0.9f) > 0.9f);
    }

    [Fact]
    public void Keys_sharing_a_time_or_not_finite_are_refused()
    {
        Assert.Throws<ArgumentException>(() =>
            new AnimationCurve(new Keyframe(1, 0), new Keyframe(1, 2))
        );
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 0)));
        // Having no keys is allowed, unlike bad keys, and evaluates to 0.
        Assert.Equal(0, new AnimationCurve().Evaluate(3));
    }

    [Fact]
    public void Adding_a_key_at_a_known_time_replaces_it()
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 1);
        // The answer is the key's index in time order. The second call gets index 1 again and the
        // count stays at 3, so the key was replaced and not added beside the first.
        Assert.Equal(1, curve.AddKey(new Keyframe(0.5f, 3)));
        Assert.Equal(1, curve.AddKey(new Keyframe(0.5f, 4)));
        Assert.Equal(3, curve.Keys.Count);
        Assert.Equal(4, curve.Evaluate(0.5f));
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_apart()
    {
        // Each key is a value followed by its time. The middle alpha key has no colour key beside
        // it, so the two tracks have to be searched separately.
        var gradient = new Gradient(
            [new(new Vector3(1, 0, 0), 0), new(new Vector3(0, 0, 1), 1)],
            [new(1, 0), new(1, 0.5f), new(0, 1)]
        );
        Assert.Equal(new Vector4(1, 0, 0, 1), gradient.Evaluate(-1));
        Assert.Equal(new Vector4(0.5f, 0, 0.5f, 1), gradient.Evaluate(0.5f));
        // Colour is three quarters of the way from red to blue, while alpha is only halfway
        // between its keys at 0.5 and 1, which gives 0.5.
        Assert.Equal(new Vector4(0.25f, 0, 0.75f, 0.5f), gradient.Evaluate(0.75f));
        Assert.Equal(new Vector4(0, 0, 1, 0), gradient.Evaluate(2));
        Assert.Equal(new Vector3(1, 0, 0), gradient.ColorKeys[0].Color);
    }

    [Fact]
    public void A_gradient_without_alpha_keys_is_opaque() =>
        Assert.Equal(1, new Gradient([new(Vector3.One, 0)]).Evaluate(0.3f).W);

    [Fact]
    public void Smooth_damp_closes_in_without_overshooting()
    {
        var position = new Vector2(10, -4);
        var velocity = Vector2.Zero;
        // Starts at the largest float so that the first frame always passes the comparison.
        var last = float.MaxValue;
        // 60 frames of 1/30 make two seconds, several times the smoothing time of 0.3.
        for (var frame = 0; frame < 60; frame++)
        {
            position = SmoothDamp.Towards(
                position,
                Vector2.Zero,
                ref velocity,
                0.3f,
                float.PositiveInfinity,
                1f / 30
            );
            var distance = position.Length();
            Assert.True(distance <= last);
            // X starts at 10 and heads for 0, so a negative value would mean overshooting, which a
            // shrinking distance alone could hide.
            Assert.True(position.X >= 0);
            last = distance;
        }
        Assert.True(last < 0.01f);
    }

    [Fact]
    public void Smooth_damp_stays_put_on_a_frame_of_no_time_and_keeps_to_its_speed_limit()
    {
        var velocity = 0f;
        Assert.Equal(3, SmoothDamp.Towards(3, 0, ref velocity, 0.1f, float.PositiveInfinity, 0));
        // A limit of 2 a second over 0.1 seconds allows a move of 0.2; the small addition covers
        // rounding.
        var moved = 10 - SmoothDamp.Towards(10, 0, ref velocity, 1f, 2f, 0.1f);
        Assert.True(moved <= 2 * 0.1f + 1e-4f);
    }
}

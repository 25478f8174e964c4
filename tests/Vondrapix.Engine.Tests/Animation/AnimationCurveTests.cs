/*
 * Checks how curves are sampled at, between and outside their keys. Number curves either
 * interpolate or step, while sprite curves hold a key until the next one.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    // keys (0, 0), (1, 10), (2, 4); step or linear; time; value
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(false, 1.5f, 7f)]
    [InlineData(false, 9f, 4f)]
    [InlineData(true, 0.99f, 0f)]
    [InlineData(true, 1f, 10f)]
    [InlineData(true, 1.5f, 10f)]
    public void Values_interpolate_or_step_between_keys_and_clamp_outside(bool step, float time, float expected)
    {
        // The keys are passed out of order, so the curve must sort them by time. At 1.5 the line
        // from 10 to 4 gives 7, while step mode still holds 10.
        var curve = new AnimationCurve(new[] { new Keyframe(2, 4), new Keyframe(0, 0), new Keyframe(1, 10) }, step);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Sprite_frames_hold_until_the_next_key()
    {
        var a = Sprite.Create(null);
        var b = Sprite.Create(null);
        var curve = new SpriteCurve("", new[] { new SpriteKey(0.5f, b), new SpriteKey(0, a) });
        Assert.Same(a, curve.Evaluate(-1));
        Assert.Same(a, curve.Evaluate(0.49f));
        Assert.Same(b, curve.Evaluate(0.5f));
        Assert.Same(b, curve.Evaluate(5));
    }
}

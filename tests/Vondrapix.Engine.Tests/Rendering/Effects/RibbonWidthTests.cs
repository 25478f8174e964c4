/*
 * Checks that WidthMultiplier scales the ribbons built by LineRenderer and TrailRenderer. Each
 * test lays a ribbon along x, builds it into an EffectBuffer with the shared View, and measures
 * its extent in y at both ends through Widths. The measurement relies on the ribbon being straight
 * and seen from -z, because only then does its full width lie along y.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering.Effects;

public class RibbonWidthTests
{
    // a camera on -z looking at the origin: ribbons along x open along y
    private static readonly EffectView View = new(Matrix4x4.CreateLookAt(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY), new Vector3(0, 0, -10), true);

    /// <summary>The strip's height across y at the first and last point it was built through.</summary>
    private static (float head, float tail) Widths(EffectBuffer buffer, float headX, float tailX)
    {
        float Across(float x)
        {
            // If no point lies near x, the result is negative infinity and not 0. A missing end
            // therefore fails the test even when the expected width is 0.
            float min = float.MaxValue, max = float.MinValue;
            foreach (var p in buffer.Points)
                if (MathF.Abs(p.X - x) < 1e-3f)
                {
                    min = MathF.Min(min, p.Y);
                    max = MathF.Max(max, p.Y);
                }
            return max - min;
        }
        return (Across(headX), Across(tailX));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(0.25f, true)]
    [InlineData(0f, false)]
    public void The_line_width_multiplier_scales_both_ends_and_the_curve(float multiplier, bool withCurve)
    {
        using var world = new World(new HeadlessBackend(320, 180));
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.StartWidth = 0.4f;
        line.EndWidth = 0.2f;
        // The curve halves the width at the far end. With a multiplier of 0.25 the start is 0.4 x
        // 0.25 = 0.1 and the end is 0.2 x 0.5 x 0.25 = 0.025.
        if (withCurve) { line.WidthCurve = new AnimationCurve(); line.WidthCurve.AddKey(0, 1); line.WidthCurve.AddKey(1, 0.5f); }
        line.SetPositions(new[] { new Vector3(-1, 0, 0), new Vector3(1, 0, 0) });
        line.WidthMultiplier = multiplier;
        var buffer = new EffectBuffer();
        line.Build(buffer, View);

        var (start, end) = Widths(buffer, -1, 1);
        Assert.Equal(0.4f * multiplier, start, 4);
        Assert.Equal(0.2f * (withCurve ? 0.5f : 1f) * multiplier, end, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void The_trail_width_multiplier_scales_its_head(float multiplier)
    {
        using var world = new World(new HeadlessBackend(320, 180));
        var comet = new GameObject("Comet");
        var trail = comet.AddComponent<TrailRenderer>();
        trail.StartWidth = 0.2f;
        // Equal widths remove the taper, so head and tail expect the same value.
        trail.EndWidth = 0.2f;
        // The long lifetime keeps the first point, at x = 0, in the trail until it is measured.
        trail.Time = 10f;
        trail.WidthMultiplier = multiplier;
        // Five stops put the tail at x = 0 and the head at x = 2, the two places measured below.
        for (var i = 0; i <= 4; i++)
        {
            comet.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            world.RunFrame();
        }
        var buffer = new EffectBuffer();
        trail.Build(buffer, View);

        var (head, tail) = Widths(buffer, 2f, 0f);
        Assert.Equal(0.2f * multiplier, head, 4);
        Assert.Equal(0.2f * multiplier, tail, 4);
    }
}

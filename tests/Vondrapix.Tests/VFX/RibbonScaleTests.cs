/*
 * Checks two components that drive the width of line and trail renderers: ScaleLine, which moves a
 * line's width multiplier over time, and TrailScale, which fits a trail's width to the object's
 * world scale. The tests attach them through Add, step the harness clock and read WidthMultiplier
 * back.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Scene;
using Vondrapix.Tests.Harness;
using Vondrapix.VFX;

namespace Vondrapix.Tests.VFX;

public class RibbonScaleTests : IDisposable
{
    private readonly AppHarness _app = new(boot: false);

    public void Dispose() => _app.Dispose();

    private T Add<T>(GameObject go, Action<T> setup = null) where T : Behaviour, new()
    {
        T c;
        using (_app.World.BeginConstruction())
        {
            c = go.AddComponent<T>();
            setup?.Invoke(c);
        }
        return c;
    }

    [Fact]
    public void ScaleLine_runs_the_width_multiplier_from_its_first_to_its_last_value()
    {
        var go = new GameObject("Ring");
        var line = go.AddComponent<LineRenderer>();
        Add<ScaleLine>(go, s => { s.ScaleFrom = 2; s.ScaleTo = 0.5f; s.Duration = 1; });

        _app.Frames();
        Assert.InRange(line.WidthMultiplier, 1.8f, 2f);
        var last = line.WidthMultiplier;
        // Five steps of 0.15 s add up to 0.75 s, which keeps the samples inside the 1 s run. The
        // width must therefore fall at each step and stay above the end value.
        for (var i = 0; i < 5; i++)
        {
            _app.Seconds(0.15f);
            Assert.True(line.WidthMultiplier < last && line.WidthMultiplier > 0.5f, $"{line.WidthMultiplier} after {last}");
            last = line.WidthMultiplier;
        }
        _app.Seconds(0.5f);
        Assert.Equal(0.5f, line.WidthMultiplier, 4);
    }

    [Fact]
    public void ScaleLine_without_a_line_does_nothing_and_stops_with_a_destroyed_line()
    {
        // There is nothing to assert for an object without a line; the test passes this part if
        // stepping does not throw.
        Add<ScaleLine>(new GameObject("Bare"));
        _app.Seconds(0.2f);

        var go = new GameObject("Ring");
        var line = go.AddComponent<LineRenderer>();
        Add<ScaleLine>(go, s => { s.ScaleFrom = 2; s.ScaleTo = 0; s.Duration = 1; });
        _app.Seconds(0.2f);
        GameObject.Destroy(go);
        _app.Seconds(1.2f);
        // The run would have reached 0 after 1 s, and 1.4 s have passed. A width above 0 on the
        // line reference kept here shows that the run ended with the object.
        Assert.True(line.WidthMultiplier > 0f, "the tween went on after its line was gone");
    }

    /// <summary>
    /// The expected width is multiplier * startLossyScale / world scale. For the third row that is
    /// 1 * 2 / 0.5 = 4. A world scale of 0 has no quotient, so the multiplier stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1f, 2f, 1f, 0.5f)]
    [InlineData(2f, 0.5f, 1f, 4f)]
    [InlineData(1f, 1f, 3f, 3f)] // multiplies what the template set
    [InlineData(1f, 0f, 1f, 1f)] // a flattened object leaves the trail alone
    public void TrailScale_sets_the_width_for_its_world_scale(float startLossyScale, float parentScale, float multiplier, float expected)
    {
        var parent = new GameObject("Holder");
        parent.Transform.LocalScale = new Vector3(parentScale);
        var go = new GameObject("Comet");
        // Passing false keeps the local scale of one, so the world scale becomes the parent's
        // scale, which the expected values rely on.
        go.Transform.SetParent(parent.Transform, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.WidthMultiplier = multiplier;
        var scale = Add<TrailScale>(go, t => t.startLossyScale = startLossyScale);

        _app.Frames(2);
        Assert.Same(trail, scale.trailRenderer);
        Assert.Equal(expected, trail.WidthMultiplier, 4);
    }
}

using System.Numerics;
using Vondrapix.Engine.Platform;

namespace Vondrapix.VFX;

/// <summary>Random points for the drifting and shaking components.</summary>
public static class RandomPoint
{
    /// <summary>A point spread evenly over the disc of the given radius around the origin.</summary>
    public static Vector2 InsideCircle(float radius)
    {
        var r = radius * MathF.Sqrt(RandomSource.Value);
        var angle = RandomSource.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }

    /// <summary>
    /// One step of a wander: <paramref name="step"/> units from <paramref name="position"/> towards the target, never past
    /// it; on arriving (less than a step left) it stands on the target and picks a new one inside the circle.
    /// </summary>
    public static Vector2 Wander(Vector2 position, ref Vector2 target, float step, float radius)
    {
        var left = target - position;
        if (left.Length() < step)
        {
            var arrived = target;
            target = InsideCircle(radius);
            return arrived;
        }
        return position + Vector2.Normalize(left) * step;
    }
}

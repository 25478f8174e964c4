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
}

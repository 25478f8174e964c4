using System.Numerics;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// Base of every platform kind: its width and the placement test the builders use to keep platforms
/// apart and the controller uses to decide when a platform below the screen may go.
/// </summary>
public class BasePlatformBehaviour : Behaviour
{
    public enum PlatformType
    {
        BasePlatform = 0,
        FallPlatform = 1,
        HorizontalPlatform = 2,
        VerticalPlatform = 3,
    }

    public float platformWidth = 1f;

    public virtual PlatformType TypeId => PlatformType.BasePlatform;

    /// <summary>May a platform of that width and kind stand at the position beside this one?</summary>
    public virtual bool IsCanPlace(Vector2 position, float otherPlatformWidth, PlatformType otherPlatformType)
    {
        var p = Transform.Position;
        return !(MathF.Abs(position.X - p.X) < (platformWidth + otherPlatformWidth) / 2f + 0.5f && MathF.Abs(position.Y - p.Y) < 0.5f);
    }

    /// <summary>Whether the collider belongs to the player (a <see cref="JumpPlayerBehaviour"/> on it or above it).</summary>
    public static bool IsPlayer(Component other) => other != null && other.GetComponentInParent<JumpPlayerBehaviour>() != null;

    /// <summary>The landing animation of the player whose collider entered a platform's trigger.</summary>
    protected static void PlayLanding(Component other) => other?.GetComponentInParent<JumperBehaviour>()?.Jump();
}

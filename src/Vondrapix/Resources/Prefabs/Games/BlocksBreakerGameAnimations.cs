using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs.Games;

/// <summary>
/// The block breaker's animation state machines. Pieces animate their "Look" child (the picture),
/// so their colliders never change size while they pulse or shrink.
/// </summary>
public static class BlocksBreakerGameAnimations
{
    public const string Look = "Look";

    /// <summary>The picture child an animator moves: a sprite renderer under <paramref name="owner"/>.</summary>
    public static SpriteRenderer AddLook(GameObject owner, int sortingOrder)
    {
        var look = new GameObject(Look);
        look.Transform.SetParent(owner.Transform);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = sortingOrder;
        return sprite;
    }

    /// <summary>Blocks and stars: "Hit" pulses, "Destruction" pops and shrinks away, "Coward" trembles and fades out over 4 s.</summary>
    public static AnimatorController Piece()
    {
        var c = new AnimatorController("BreakerPiece").AddTrigger("Hit").AddTrigger("Destruction").AddTrigger("Coward");
        var idle = c.AddState("Idle");
        c.DefaultState = idle;
        var hit = c.AddState("Hit", AnimationClip.Create("Hit", 0.2f)
            .Curve(Look, AnimatedProperty.LocalScaleX, (0, 1), (0.08f, 1.12f), (0.2f, 1))
            .Curve(Look, AnimatedProperty.LocalScaleY, (0, 1), (0.08f, 1.18f), (0.2f, 1)));
        hit.AddTransition(idle).HasExitTime = true;
        var destruction = c.AddState("Destruction", AnimationClip.Create("Destruction", 0.35f)
            .Curve(Look, AnimatedProperty.LocalScaleX, (0, 1), (0.1f, 1.25f), (0.35f, 0))
            .Curve(Look, AnimatedProperty.LocalScaleY, (0, 1), (0.1f, 1.25f), (0.35f, 0))
            .Curve(Look, AnimatedProperty.LocalRotationZ, (0, 0), (0.35f, 25)));
        var coward = c.AddState("Coward", AnimationClip.Create("Coward", 4f)
            .Curve(Look, AnimatedProperty.LocalRotationZ, (0, 0), (0.25f, 6), (0.5f, -6), (0.75f, 6), (1f, -6), (1.25f, 6), (1.5f, -6),
                (1.75f, 6), (2f, -6), (2.25f, 6), (2.5f, -6), (2.75f, 6), (3f, -6), (3.25f, 0))
            .Curve(Look, AnimatedProperty.LocalScaleX, (0, 1), (3.2f, 0.9f), (3.9f, 0))
            .Curve(Look, AnimatedProperty.LocalScaleY, (0, 1), (3.2f, 0.9f), (3.9f, 0)));
        c.AddAnyStateTransition(hit).WhenTrigger("Hit").CanTransitionToSelf = true;
        c.AddAnyStateTransition(destruction).WhenTrigger("Destruction");
        c.AddAnyStateTransition(coward).WhenTrigger("Coward");
        return c;
    }

    /// <summary>The paddle: "breake" squashes it as a ball leaves it.</summary>
    public static AnimatorController Paddle()
    {
        var c = new AnimatorController("BreakerPaddle").AddTrigger("breake");
        var idle = c.AddState("Idle");
        c.DefaultState = idle;
        var squash = c.AddState("Breake", AnimationClip.Create("Breake", 0.22f)
            .Curve(Look, AnimatedProperty.LocalScaleY, (0, 1), (0.07f, 0.78f), (0.22f, 1))
            .Curve(Look, AnimatedProperty.LocalPositionY, (0, 0), (0.07f, -0.12f), (0.22f, 0)));
        squash.AddTransition(idle).HasExitTime = true;
        c.AddAnyStateTransition(squash).WhenTrigger("breake").CanTransitionToSelf = true;
        return c;
    }

    /// <summary>A floating score: rises and grows a little.</summary>
    public static AnimatorController Rise()
    {
        var c = new AnimatorController("BreakerScore");
        c.DefaultState = c.AddState("Rise", AnimationClip.Create("Rise", 0.8f)
            .Curve("Text", AnimatedProperty.LocalPositionY, (0, 0), (0.8f, 2.4f))
            .Curve("Text", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.15f, 1.2f), (0.8f, 1))
            .Curve("Text", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.15f, 1.2f), (0.8f, 1)));
        return c;
    }
}

using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>A block: cracks with each hit and shatters when its hits run out (at once under a boosted ball), maybe dropping a bonus.</summary>
public class BBG_Block : BBG_Piece
{
    public List<Sprite> spritesHit = new();
    public int CountBreak = 1;
    public int Score = 1;

    public void Breaker(BlocksBreakerGameBehaviour controller, bool isBusterStarts)
    {
        if (IsBroken) return;
        CountBreak--;
        if (CountBreak <= 0 || isBusterStarts)
        {
            controller?.PlaySound(controller.SFX_Destruction);
            Shatter();
            if (controller == null) return;
            controller.Score += Score;
            OnScoreVFX(controller);
            OnBreakeVFX(controller);
            TestBonus(controller);
            return;
        }
        LookUp();
        var pictures = spritesHit.Count > 0 ? spritesHit : sprites;
        if (spriteRenderer != null && pictures.Count > 0) spriteRenderer.Sprite = pictures[Random.Shared.Next(pictures.Count)];
        animator?.SetTrigger(HitAnimation);
    }

    public override void Coward(float timeToDestroy)
    {
        CountBreak = Math.Min(CountBreak, 1);
        base.Coward(timeToDestroy);
    }

    public void OnScoreVFX(BlocksBreakerGameBehaviour controller) =>
        controller.ShowScore(Score, Transform.Position, Transform.Rotation, Transform.LossyScale);

    public void OnBreakeVFX(BlocksBreakerGameBehaviour controller) =>
        controller.ShowEffect(controller.BreakeVFX, Transform.Position, Transform.Rotation, Transform.LossyScale, controller.TimeToDestroyBreakeVFX);

    /// <summary>Maybe drop a bonus: at the block, a little nearer the camera, at 0.6 of its scale, under the walls.</summary>
    public void TestBonus(BlocksBreakerGameBehaviour controller)
    {
        if (controller.Bonus.Count == 0 || controller.RandomValue() > controller.ProbabilityBonus) return;
        var path = controller.Bonus[Random.Shared.Next(controller.Bonus.Count)];
        var wall = controller.BoxPhysicalPlayingField?.Transform;
        var bonus = GameResources.Instantiate(path, wall);
        if (bonus == null) return;
        var p = Transform.Position;
        bonus.Transform.Position = new Vector3(p.X, p.Y, p.Z * 0.8f);
        bonus.Transform.Rotation = Transform.Rotation;
        // a block is stretched to its size by its sprite, not by its scale, so the bonus stays round
        var ls = Transform.LossyScale;
        bonus.Transform.LocalScale = new Vector3(0.6f * MathF.Min(ls.X, ls.Y));
        Destroy(bonus, 5f * controller.TimeScale);
    }
}

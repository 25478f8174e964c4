using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// A falling bonus. Caught by the paddle: its picture says what it does (sticky paddle, three
/// balls, or five points). Now and then a bonus brings an extra ball as soon as it appears.
/// </summary>
public class BBG_Bonus : Behaviour
{
    public List<Sprite> sprites = new();
    public Sprite spriteBusterSticky;
    public Sprite spriteBusterTriple;
    public SpriteRenderer spriteRenderer;
    public float scoreVFXSize = 1.4f;

    /// <summary>Set once caught, so a bonus counts once.</summary>
    public bool Collected { get; private set; }

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>() ?? GameObject.GetComponentInChildren<SpriteRenderer>();
        if (Random.Shared.NextDouble() < 0.1)
        {
            var breaker = GameObject.FindObjectOfType<BBG_Breaker>();
            if (breaker != null)
            {
                breaker.BusterBonusStart(Transform.Position);
                return;
            }
        }
        if (spriteRenderer != null && sprites.Count > 0) spriteRenderer.Sprite = sprites[Random.Shared.Next(sprites.Count)];
    }

    public void CollectBonus(BlocksBreakerGameBehaviour controller)
    {
        if (Collected || controller == null) return;
        Collected = true;
        var picture = spriteRenderer?.Sprite;
        if (picture != null && picture == spriteBusterSticky)
        {
            controller.breakerBehaviour?.BusterStickyStart();
            return;
        }
        if (picture != null && picture == spriteBusterTriple)
        {
            controller.breakerBehaviour?.BusterTripleStart();
            return;
        }
        controller.Score += 5;
        OnScoreVFX(controller);
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        Destroy(GameObject, 0.3f);
    }

    public void OnScoreVFX(BlocksBreakerGameBehaviour controller) =>
        controller.ShowScore(5, Transform.Position, Transform.Rotation, Transform.LossyScale * scoreVFXSize);
}

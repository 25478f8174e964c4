using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>A star piece: breaks at the first hit and starts the stars booster.</summary>
public class BBG_Stars : Behaviour
{
    public Animator animator;
    public string CowardAnimation = "Coward";
    public string DestructionAnimation = "Destruction";
    public string HitAnimation = "Hit";
    public List<Sprite> sprites = new();
    public SpriteRenderer spriteRenderer;
    public PolygonCollider2D polygonCollider2D;

    public bool IsBroken { get; private set; }

    protected override void Start()
    {
        LookUp();
        if (spriteRenderer != null && sprites.Count > 0) spriteRenderer.Sprite = sprites[Random.Shared.Next(sprites.Count)];
    }

    public void LookUp()
    {
        animator ??= GetComponent<Animator>();
        spriteRenderer ??= GetComponent<SpriteRenderer>() ?? GameObject.GetComponentInChildren<SpriteRenderer>();
        polygonCollider2D ??= GetComponent<PolygonCollider2D>();
    }

    public void Breaker(BlocksBreakerGameBehaviour controller)
    {
        if (IsBroken) return;
        IsBroken = true;
        if (controller != null)
        {
            controller.Score += 1;
            controller.BusterStarts();
            controller.PlaySound(controller.SFX_HitTheStars);
        }
        animator?.SetTrigger(DestructionAnimation);
        if (polygonCollider2D != null) polygonCollider2D.Enabled = false;
        Destroy(GameObject, 1f);
    }

    public void Coward(float timeToDestroy)
    {
        animator?.SetTrigger(CowardAnimation);
        Destroy(GameObject, timeToDestroy);
    }
}

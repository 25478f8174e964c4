using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>
/// What blocks and stars share: their animator and its three triggers, their pictures, renderer
/// and collider. Start looks up what is not set and takes a random picture.
/// </summary>
public abstract class BBG_Piece : Behaviour
{
    public Animator animator;
    public string CowardAnimation = "Coward";
    public string DestructionAnimation = "Destruction";
    public string HitAnimation = "Hit";
    public List<Sprite> sprites = new();
    public SpriteRenderer spriteRenderer;
    public PolygonCollider2D polygonCollider2D;

    /// <summary>Broken: it no longer counts hits.</summary>
    public bool IsBroken { get; protected set; }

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

    /// <summary>Play the breaking animation, stop colliding and go after a second.</summary>
    protected void Shatter()
    {
        IsBroken = true;
        animator?.SetTrigger(DestructionAnimation);
        if (polygonCollider2D != null) polygonCollider2D.Enabled = false;
        Destroy(GameObject, 1f);
    }

    /// <summary>Flee: play "Coward" and go after <paramref name="timeToDestroy"/>.</summary>
    public virtual void Coward(float timeToDestroy)
    {
        animator?.SetTrigger(CowardAnimation);
        Destroy(GameObject, timeToDestroy);
    }
}

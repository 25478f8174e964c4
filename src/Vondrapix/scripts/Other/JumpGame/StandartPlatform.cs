/*
 * Swaps a platform's picture at an unchanged width, then realigns what sits on its top edge.
 * ChangeSprite resizes the renderer first, because SnapEdgeColliderToTop and PlaceObstacleOnTop
 * both read its new bounds. A missing renderer or sprite, or the sprite already shown, changes
 * nothing.
 */
using System.Numerics;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>The skin of a standard platform: takes the theme's picture and keeps its collider and top obstacle on the top edge.</summary>
public class StandartPlatform : Behaviour
{
    public SpriteRenderer Renderer;
    public Transform TopObstacle;
    public SpriteRenderer TopObstacleRenderer;
    public float ExtraTopOffset;
    private EdgeCollider2D _edgeCollider;

    protected override void Awake() => _edgeCollider = GetComponent<EdgeCollider2D>();

    public void ChangeSprite(Sprite sprite)
    {
        if (Renderer == null || sprite == null) return;
        if (Renderer.Sprite == sprite) return;
        Renderer.DrawMode = SpriteDrawMode.Sliced;
        var width = Renderer.Size.X;
        Renderer.Sprite = sprite;
        var b = sprite.Bounds;
        // The height follows the new picture's proportions: at width 2, a sprite of 4 by 1 gives 2
        // by 0.5.
        if (b.X > 0) Renderer.Size = new Vector2(width, width * b.Y / b.X);
        SnapEdgeColliderToTop(Renderer);
        PlaceObstacleOnTop(Renderer);
    }

    private void SnapEdgeColliderToTop(SpriteRenderer r)
    {
        _edgeCollider ??= GetComponent<EdgeCollider2D>();
        if (_edgeCollider == null || r?.Sprite == null) return;
        var bounds = r.Bounds;
        var top = new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y, 0);
        // Collider points are local, so the world-space top has to be converted first.
        var local = _edgeCollider.Transform.InverseTransformPoint(top);
        var points = _edgeCollider.Points;
        if (points == null || points.Length < 2) points = new[] { new Vector2(-1, 0), new Vector2(1, 0) };
        var moved = new Vector2[points.Length];
        // Only y changes: the landing edge keeps its x extent and becomes flat.
        for (var i = 0; i < points.Length; i++) moved[i] = new Vector2(points[i].X, local.Y);
        _edgeCollider.Points = moved;
    }

    private void PlaceObstacleOnTop(SpriteRenderer r)
    {
        if (TopObstacle == null) return;
        var top = r.Bounds.Center.Y + r.Bounds.Extents.Y;
        var obstacle = TopObstacleRenderer ?? TopObstacle.GameObject.GetComponentInChildren<SpriteRenderer>(true);
        var half = obstacle?.Sprite != null ? obstacle.Bounds.Extents.Y : 0f;
        var p = TopObstacle.Position;
        // With top 1, half 0.25 and offset 0.1 the obstacle goes to y 1.35; without a sprite, half
        // is 0.
        TopObstacle.Position = new Vector3(p.X, top + half + ExtraTopOffset, p.Z);
    }
}

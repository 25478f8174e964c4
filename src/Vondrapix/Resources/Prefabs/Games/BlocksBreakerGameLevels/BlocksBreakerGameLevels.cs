/*
 * Turns level data into object trees the game can slide into the field. A template method per
 * level calls Build with its name, which loads and parses the JSON text and then makes one child
 * for each piece, either a Block or a Star. Each child gets a picture, a collider, an animator and
 * a behaviour component holding references to the other three. The children have no bodies of
 * their own: they hang under the level's single kinematic body and move with it.
 */
using System.Numerics;
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Other.BlocksBreakerGame;
using Vondrapix.Resources.Art.Breaker;

namespace Vondrapix.Resources.Prefabs.Games.BlocksBreakerGameLevels;

/// <summary>
/// The five level pieces, each built from its JSON file beside this one: a kinematic body that
/// slides in, with one child per block or star. A missing or unreadable file gives an empty piece
/// (logged), which the game passes over at once.
/// </summary>
public static class BlocksBreakerGameLevels
{
    public const string Folder = "Prefabs/Games/BlocksBreakerGameLevels";
    public const int Count = 5;

    /// <summary>
    /// Yields the paths ending in Level1 to Level5. Each must match a Template attribute below, so
    /// raising Count also calls for a new template method and JSON file.
    /// </summary>
    public static IEnumerable<string> Paths => Enumerable.Range(1, Count).Select(n => $"{Folder}/Level{n}");

    /// <summary>
    /// One controller, made on first use, serves every block and star built here, so changing it at
    /// run time would affect them all.
    /// </summary>
    private static readonly Lazy<AnimatorController> Animations = new(BlocksBreakerGameAnimations.Piece);

    [Template(Folder + "/Level1")] public static GameObject Level1() => Build("Level1");
    [Template(Folder + "/Level2")] public static GameObject Level2() => Build("Level2");
    [Template(Folder + "/Level3")] public static GameObject Level3() => Build("Level3");
    [Template(Folder + "/Level4")] public static GameObject Level4() => Build("Level4");
    [Template(Folder + "/Level5")] public static GameObject Level5() => Build("Level5");

    public static BreakerLevelData Load(string name) =>
        BreakerLevelData.Parse(GameResources.LoadText($"{Folder}/{name}.json"), $"{Folder}/{name}");

    public static GameObject Build(string name) => Build(name, Load(name));

    public static GameObject Build(string name, BreakerLevelData data)
    {
        var go = new GameObject(name);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BBG_Level>();
        // Null data still yields a valid level object with its body and level component, only
        // without children.
        if (data == null) return go;
        for (var i = 0; i < data.Pieces.Count; i++)
        {
            var piece = data.Pieces[i];
            // Anything not marked as a star becomes a block, including an unknown kind. The index
            // counts both sorts together, so a star after three blocks is named Star3.
            var child = piece.Kind == BreakerPieceData.StarKind ? Star(piece, i) : Block(piece, i);
            child.Transform.SetParent(go.Transform);
            child.Transform.LocalPosition = new Vector3(piece.X, piece.Y, 0);
            child.Transform.LocalEulerAngles = new Vector3(0, 0, piece.Rotation);
        }
        return go;
    }

    private static GameObject Block(BreakerPieceData piece, int index)
    {
        var go = new GameObject($"Block{index}");
        var sprite = BlocksBreakerGameAnimations.AddLook(go, 1);
        sprite.Sprite = BreakerArt.Block(piece.Sprites);
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(piece.Width, piece.Height);
        var w = piece.Width / 2;
        var h = piece.Height / 2;
        var outline = go.AddComponent<PolygonCollider2D>();
        // Corners run anticlockwise around the centre: a 3 by 2 block goes from (-1.5, -1) to
        // (1.5, -1), (1.5, 1) and (-1.5, 1).
        outline.Points = new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h) };
        outline.SharedMaterial = BlocksBreakerGamePieces.Bouncy;
        var animator = go.AddComponent<Animator>();
        animator.Controller = Animations.Value;
        var block = go.AddComponent<BBG_Block>();
        block.animator = animator;
        block.spriteRenderer = sprite;
        block.polygonCollider2D = outline;
        // Data giving 0 or a negative number is raised to 1, so a block needs at least one hit.
        block.CountBreak = Math.Max(1, piece.CountBreak);
        block.Score = piece.Score;
        block.sprites.Add(BreakerArt.Block(piece.Sprites));
        block.spritesHit.Add(BreakerArt.Block(piece.Sprites, 1));
        block.spritesHit.Add(BreakerArt.Block(piece.Sprites, 2));
        return go;
    }

    private static GameObject Star(BreakerPieceData piece, int index)
    {
        var go = new GameObject($"Star{index}");
        var sprite = BlocksBreakerGameAnimations.AddLook(go, 1);
        sprite.Sprite = BreakerArt.Star();
        // Stars are sized by width alone and the piece's height is not read: a width of 4.74 gives
        // a scale of 2.
        var scale = piece.Width / 2.37f;
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1);
        // a round outline: the ball glances off a star the same from every side
        var r = piece.Width * 0.4f;
        var outline = go.AddComponent<PolygonCollider2D>();
        // Eight points 45 degrees apart form an octagon. For a width of 2 the radius is 0.8, so
        // the points start at (0.8, 0) and reach (0, 0.8) at the third; the outline stays inside
        // the full width.
        outline.Points = Enumerable.Range(0, 8).Select(k => new Vector2(r * MathF.Cos(k * MathF.PI / 4), r * MathF.Sin(k * MathF.PI / 4))).ToArray();
        outline.SharedMaterial = BlocksBreakerGamePieces.Bouncy;
        var animator = go.AddComponent<Animator>();
        animator.Controller = Animations.Value;
        var star = go.AddComponent<BBG_Stars>();
        star.animator = animator;
        star.spriteRenderer = sprite;
        star.polygonCollider2D = outline;
        star.sprites.Add(BreakerArt.Star());
        return go;
    }
}

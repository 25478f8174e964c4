/*
 * Sends mouse input into a sprite scene and checks which pointer events reach the objects in the
 * world. Piece places a sprite with a recorder that appends lines such as "Piece down" to a list,
 * and ScreenOf turns a world point into the pixel to aim at. Press, MoveTo and Release each inject
 * input and then run one frame, so every call is one step of a gesture and its events are in the
 * list when it returns.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering;

public class WorldPointerTests
{
    private static PointerRecorder Piece(SpriteScene scene, string name, Vector3 at, List<string> log, int order = 0, bool collider = true)
    {
        var r = scene.Add(name, at, order: order);
        if (collider) r.GameObject.AddComponent<BoxCollider2D>();
        var rec = r.GameObject.AddComponent<PointerRecorder>();
        // Pieces of one test share the list, so it shows both who got an event and in which order.
        rec.Log = log;
        return rec;
    }

    private static Vector2 ScreenOf(SpriteScene scene, Vector3 world)
    {
        var p = scene.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Press(SpriteScene s, Vector2 p)
    {
        // The move goes first in the same frame, so the press happens at the new position.
        s.World.InjectInput(new InputEvent.PointerMove(p), new InputEvent.PointerButton(0, true));
        s.Frame();
    }

    private static void MoveTo(SpriteScene s, Vector2 p)
    {
        s.World.InjectInput(new InputEvent.PointerMove(p));
        s.Frame();
    }

    private static void Release(SpriteScene s)
    {
        // No position is sent: the release happens where the pointer was last moved.
        s.World.InjectInput(new InputEvent.PointerButton(0, false));
        s.Frame();
    }

    [Fact]
    public void A_press_and_release_on_a_sprite_with_a_collider_is_a_down_up_and_click()
    {
        using var scene = new SpriteScene();
        var log = new List<string>();
        Piece(scene, "Piece", new Vector3(2, 1, 0), log);
        Piece(scene, "Bare", new Vector3(-2, 1, 0), log, collider: false);
        scene.Frame();

        // Off centre on purpose, but inside the unit square around (2, 1), which reaches from 1.5
        // to 2.5 and from 0.5 to 1.5.
        Press(scene, ScreenOf(scene, new Vector3(2.4f, 1.3f, 0)));
        Release(scene);
        Press(scene, ScreenOf(scene, new Vector3(-2, 1, 0))); // no collider: no events
        Release(scene);

        Assert.Equal(new[] { "Piece down", "Piece up", "Piece click" }, log);
        // A hit on a world object does not count as being over the UI.
        Assert.False(scene.World.Ui.IsPointerOverUi);
    }

    [Fact]
    public void Dragging_a_world_sprite_begins_drags_and_ends_without_a_click()
    {
        using var scene = new SpriteScene();
        var log = new List<string>();
        Piece(scene, "Piece", Vector3.Zero, log);
        scene.Frame();
        var start = ScreenOf(scene, Vector3.Zero);
        Press(scene, start);
        MoveTo(scene, start + new Vector2(60, 0));
        MoveTo(scene, start + new Vector2(120, 30));
        Release(scene);
        // The first move gives both a begin and a drag, the second only a drag. The release sends
        // up before end, and no click although the button was let go.
        Assert.Equal(new[] { "Piece down", "Piece begin", "Piece drag", "Piece drag", "Piece up", "Piece end" }, log);
    }

    [Theory]
    [InlineData(0, 1, "Top")]
    [InlineData(1, 0, "Under")]
    public void Of_two_overlapping_sprites_the_one_drawn_in_front_takes_the_press(int underOrder, int topOrder, string expected)
    {
        using var scene = new SpriteScene();
        var log = new List<string>();
        Piece(scene, "Under", Vector3.Zero, log, underOrder);
        Piece(scene, "Top", new Vector3(0.3f, 0, 0), log, topOrder);
        scene.Frame();
        // x = 0.15 lies in both squares, -0.5 to 0.5 and -0.2 to 0.8, so only the sorting order
        // can decide.
        Press(scene, ScreenOf(scene, new Vector3(0.15f, 0, 0)));
        Assert.Equal(new[] { $"{expected} down" }, log);
    }

    [Fact]
    public void UI_over_the_sprite_takes_the_pointer_first()
    {
        using var scene = new SpriteScene();
        var log = new List<string>();
        Piece(scene, "Piece", Vector3.Zero, log);
        using (scene.World.BeginConstruction())
            UiNode.Canvas("Hud", 0).Child(UiNode.Panel("Cover").Size(400, 400).Image(Color.White)).Build();
        scene.Frame();

        var centre = ScreenOf(scene, Vector3.Zero);
        Press(scene, centre);
        Assert.True(scene.World.Ui.IsPointerOverUi);
        Release(scene);
        // Neither the press nor the release went through the cover to the piece.
        Assert.Empty(log);

        // the cover gone, the same press reaches the sprite
        GameObject.Find("Cover").SetActive(false);
        // Runs a frame with the cover inactive before the pointer is used again.
        scene.Frame();
        Press(scene, centre);
        Release(scene);
        Assert.Equal(new[] { "Piece down", "Piece up", "Piece click" }, log);
    }
}

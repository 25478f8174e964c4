/*
 * Checks the 3D viewer behind the collection cards and the menu's character through the app's
 * event bus. Each test calls Open for a running app with an empty viewer, dispatches a request
 * with an enum value as payload, runs some frames and inspects the DinoUIView: its model, camera,
 * target texture and visible images. The drag tests inject pointer input and measure the rotation
 * of the camera's anchor. The caller of Open owns the harness and must dispose it.
 */
using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.DinoUI;

namespace Vondrapix.Tests.Dino;

public class DinoViewerTests
{
    /// <summary>The app with the viewer open (start-up opens it) and nothing shown in it yet.</summary>
    private static (AppHarness h, DinoUIView view) Open()
    {
        var h = new AppHarness().Started(4);
        if (GameObject.Find("DinoUI") == null)
        {
            h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/DinoUI"));
            h.Frames(2);
        }
        var view = GameObject.FindObjectOfType<DinoUIView>();
        Assert.NotNull(view);
        // Start-up may already have put a character in the viewer. Hiding it gives each test the
        // same empty start, so a model seen later comes from the test's own request.
        h.Dispatch(EventGlobal.E_HideAllDinosRenderTextures);
        h.Frames();
        return (h, view);
    }

    /// <summary>
    /// The texture is given by property name because the theory data exists before any viewer does;
    /// the test looks up the real object once the app runs. Works share the first season's texture,
    /// and monsters have their own.
    /// </summary>
    public static TheoryData<object, string, string> Requests => new()
    {
        { Season3Works.Chef, "Chef", nameof(DinoUIView.Seazon1DinoTexture) },
        { Season3Works.Singer, "Singer", nameof(DinoUIView.Seazon1DinoTexture) },
        { Season3Works.Pilot, "Pilot", nameof(DinoUIView.Seazon1DinoTexture) },
        { Seazon2MonstersEnum.Monster_002_prychesun, "002_prychesun", nameof(DinoUIView.Seazon2MonsterTexture) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_shows_its_model_on_the_layer_into_its_texture(object payload, string model, string texture)
    {
        var (h, view) = Open();
        using var _ = h;
        // Messages from start-up are dropped, so the check for errors at the end covers this
        // request alone.
        h.Log.Clear();
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, payload);
        h.Frames(2);

        var element = view.Element;
        Assert.NotNull(element);
        Assert.Equal(model, element.Name);
        Assert.Same(view.DinoAnchor, element.Transform.Parent);
        Assert.True(element.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, element.Transform.LocalPosition);
        Assert.True(view.Cam.GameObject.ActiveSelf);
        var expected = texture == nameof(DinoUIView.Seazon1DinoTexture) ? view.Seazon1DinoTexture : view.Seazon2MonsterTexture;
        Assert.Same(expected, view.Cam.TargetTexture);
        var layer = LayerMask.NameToLayer("DinoUI");
        // Inactive children are included, so a part that is switched off must be on the layer as
        // well.
        Assert.All(element.GetComponentsInChildren<Transform>(true), t => Assert.Equal(layer, t.GameObject.Layer));
        // one image shows it: the viewer's own, or the one riding on the menu's island
        var shown = view.Displays.Append(view.IslandStand).Where(d => d != null && d.GameObject.ActiveInHierarchy).ToArray();
        // Comparing whole arrays checks two things at once: exactly one image is visible, and it
        // shows the expected texture.
        Assert.Equal(new[] { expected }, shown.Select(d => d.RenderTexture).ToArray());

        // the camera drew the model's parts into the texture (headless: counted, not drawn)
        var r3 = (NullRenderer3D)Renderer3DLookup.For(h.Backend);
        // (static parts alike are merged into one draw each)
        Assert.True(r3.LastScene.Count >= 3);
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_character_rides_on_the_menus_island_and_on_the_viewer_when_the_menu_is_closed()
    {
        var (h, view) = Open();
        using var _ = h;
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.King);
        h.Frames(6);
        var stand = view.IslandStand;
        Assert.NotNull(stand);
        Assert.Equal(Vondrapix.Resources.Prefabs.UI.UIStartScreen.DinoRoomStand, stand.Transform.Parent.Name);
        Assert.True(stand.GameObject.ActiveInHierarchy);
        // While the island carries the character the viewer's own images stay hidden, otherwise it
        // would appear twice.
        Assert.DoesNotContain(view.Displays, d => d.GameObject.ActiveInHierarchy);

        // Closing the menu removes the island with it. The viewer must then fall back to one of
        // its own images, still showing the same texture.
        h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, "Prefabs/UI/UIStartScreen");
        h.Seconds(1f);
        Assert.Null(view.IslandStand);
        Assert.Contains(view.Displays, d => d.GameObject.ActiveInHierarchy && d.RenderTexture == view.Seazon1DinoTexture);
    }

    public static TheoryData<object> Cards()
    {
        var all = new TheoryData<object>();
        // Starts one past None and stops before End, so neither marker value becomes a card.
        for (var d = DinosaursEnum.None + 1; d < DinosaursEnum.End; d++) all.Add(d);
        // the collection's monster tab holds 1..24; the mascot stand-in (100_dino) has no card
        for (var m = Seazon2MonstersEnum.None + 1; m < Seazon2MonstersEnum.Monster_100_dino; m++) all.Add(m);
        return all;
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_card_of_the_collection_opens_its_model(object card)
    {
        var (h, view) = Open();
        using var _ = h;
        h.Log.Clear();
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, card);
        h.Frames(2);

        // The model is named after the enum value without its prefix: Monster_002_prychesun gives
        // 002_prychesun. Dinosaur names have no prefix and pass through unchanged.
        var name = card.ToString().Replace("Monster_", "");
        Assert.Equal(name, view.Element?.Name);
        Assert.True(view.Cam.GameObject.ActiveSelf);
        Assert.DoesNotContain(h.Log.Entries, e => e.Level == LogLevel.Error);
        // Counts the parts including inactive ones, unlike the triangle count below, which takes
        // just the renderers that are enabled.
        var meshes = view.Element.GetComponentsInChildren<MeshFilter>(true).Select(f => f.Mesh).ToArray();
        Assert.True(meshes.Length >= 12, $"{name}: {meshes.Length} parts");
        Assert.All(meshes, m => Assert.True(m != null && m.TriangleCount > 0, $"{name}: an empty part"));
        // a modest model: small parts are coarse (counted as drawn, merged parts once)
        var drawn = view.Element.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled)
            .Sum(r => r.GameObject.GetComponent<MeshFilter>().Mesh.TriangleCount);
        Assert.InRange(drawn, 2000, 20000);
        // A NaN or an infinity in one coordinate makes the sum non-finite, so a single test covers
        // all three.
        Assert.All(view.Element.GetComponentsInChildren<Transform>(true), t => Assert.True(float.IsFinite(t.Position.X + t.Position.Y + t.Position.Z)));
    }

    [Fact]
    public void Every_work_has_a_model()
    {
        var (h, view) = Open();
        using var _ = h;
        // All works go through the same viewer without a reset, so each request also has to
        // replace the model before it.
        for (var w = Season3Works.Singer; w <= Season3Works.Pilot; w++)
        {
            h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, w);
            h.Frames();
            Assert.Equal(w.ToString(), view.Element?.Name);
            // small parts are coarse: a work's model stays modest
            // drawn triangles: merged parts count once
            Assert.InRange(view.Element.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled)
                .Sum(r => r.GameObject.GetComponent<MeshFilter>().Mesh.TriangleCount), 2000, 16000);
        }
        // one model at a time: the earlier ones are gone once they have dissolved away
        h.Seconds(view.DissolveDuration + 0.1f);
        Assert.Single(view.DinoAnchor.Children);
    }

    /// <summary>
    /// These payloads have an accepted enum type but no model behind them: a start marker, an end
    /// marker and the mascot. That is an error to be logged, unlike a payload of a foreign type,
    /// which is ignored.
    /// </summary>
    [Theory]
    [InlineData(DinosaursEnum.None)]
    [InlineData(Season3Works.End)]
    [InlineData(Seazon2MonstersEnum.Monster_100_dino)]
    public void A_missing_model_logs_and_clears_the_viewer(object payload)
    {
        var (h, view) = Open();
        using var _ = h;
        // A model is shown first so that there is something to clear; the failed request must not
        // leave King standing.
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.King);
        h.Frames();
        var cleared = 0;
        view.OnClearCameraAnimation.AddListener(() => cleared++);

        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, payload);
        h.Frames(2);

        Assert.True(h.Log.Contains("Cant create render texture", LogLevel.Error));
        Assert.Null(view.Element);
        // Two frames are enough here: the old model goes at once and isn't left to dissolve.
        Assert.Empty(view.DinoAnchor.Children);
        Assert.False(view.Cam.GameObject.ActiveSelf);
        Assert.Equal(1, cleared);
        Assert.DoesNotContain(view.Displays, d => d.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The type decides, not the content: "Chef" is a string and 2 a plain int, so neither counts
    /// as an enum value even though they resemble one.
    /// </summary>
    [Theory]
    [InlineData("Chef")]
    [InlineData(2)]
    [InlineData(null)]
    public void A_payload_of_another_type_does_nothing(object payload)
    {
        var (h, view) = Open();
        using var _ = h;
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, payload);
        h.Frames();
        Assert.Null(view.Element);
        Assert.False(view.Cam.GameObject.ActiveSelf);
        Assert.False(h.Log.Contains("Cant create render texture"));
    }

    [Fact]
    public void Hide_all_restores_the_camera_even_with_no_model_shown()
    {
        var (h, view) = Open();
        using var _ = h;
        // Size, position and texture are noted before anything changes them, as the values that
        // hiding has to bring back.
        var size = view.Cam.OrthographicSize;
        var position = view.Cam.Transform.LocalPosition;
        var texture = view.Cam.TargetTexture;
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Seazon2MonstersEnum.Monster_002_prychesun);
        h.Dispatch(EventGlobal.E_SwitchToBigCamera);
        h.Dispatch(EventGlobal.E_StartCameraAnimation, true);
        Assert.Same(view.BigMonsterRenderTexture, view.Cam.TargetTexture);
        Assert.False(view.Cam.Orthographic);
        Assert.Equal(size * 1.2f, view.Cam.OrthographicSize, 3);
        // Turns the anchor by hand, 0.2 radians or about 11.5 degrees, so that hiding has a tilt
        // to undo.
        view.CamRotationAnchor.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        h.Frames();

        var cleared = 0;
        view.OnClearCameraAnimation.AddListener(() => cleared++);
        h.Dispatch(EventGlobal.E_HideAllDinosRenderTextures);
        // The second call finds no model, yet it must still raise the clear event, which makes two
        // in total.
        h.Dispatch(EventGlobal.E_HideAllDinosRenderTextures);
        h.Frames();

        Assert.Equal(2, cleared);
        Assert.Null(view.Element);
        Assert.False(view.Cam.GameObject.ActiveSelf);
        Assert.True(view.Cam.Orthographic);
        // Compared exactly, without the tolerance used above: setting the remembered size again
        // passes, while dividing by 1.2 could miss through rounding.
        Assert.Equal(size, view.Cam.OrthographicSize);
        Assert.Equal(position, view.Cam.Transform.LocalPosition);
        Assert.Same(texture, view.Cam.TargetTexture);
        Assert.Equal(Quaternion.Identity, view.CamRotationAnchor.Rotation);
        Assert.False(view.IsCanStartMove);
    }

    private static float Yaw(DinoUIView view) => EulerSigned(view.CamRotationAnchor.EulerAngles.Y);

    /// <summary>
    /// Euler angles are read in the range 0 to 360, so a tilt of -15 comes back as 345; this turns
    /// it into -15 again.
    /// </summary>
    private static float EulerSigned(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void A_drag_tilts_within_the_limits_and_the_view_eases_back_to_level()
    {
        var (h, view) = Open();
        using var _ = h;
        h.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, Season3Works.Space);
        // before the camera animation a drag does nothing
        Drag(h, new Vector2(600, 300), new Vector2(10, 0), 3);
        Assert.Equal(Quaternion.Identity, view.CamRotationAnchor.Rotation);

        h.Dispatch(EventGlobal.E_StartCameraAnimation, true);
        // The button stays down, so the next two drags continue the same gesture, each starting
        // where the pointer stopped: 600 + 3 x 10 = 630, then 660. A pixel is worth a degree, so
        // these 30 pixels would give 30 without the limit of 15.
        Drag(h, new Vector2(600, 300), new Vector2(10, 0), 3, release: false);
        Assert.Equal(15f, Yaw(view), 2);
        Assert.True(view.IsMove);
        // 30 px in all: the tilt stops at the limit
        Drag(h, new Vector2(630, 300), new Vector2(10, 0), 3, press: false, release: false);
        Assert.Equal(15f, Yaw(view), 2);
        Drag(h, new Vector2(660, 300), new Vector2(0, 8), 1, press: false, release: false);
        // Moving by +8 in y gives a pitch of -8, so the vertical axis is inverted.
        Assert.Equal(-8f, EulerSigned(view.CamRotationAnchor.EulerAngles.X), 2);

        // let go: back to level at 10 degrees a second
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames();
        // Yaw 15 and pitch 8 together make about 17 degrees, so levelling takes about 1.7 seconds.
        var angle = DinoUIView.AngleToIdentity(view.CamRotationAnchor.Rotation);
        h.Seconds(0.5f);
        var after = DinoUIView.AngleToIdentity(view.CamRotationAnchor.Rotation);
        // Half a second at that speed is 5 degrees; the margin allows for time passing in whole
        // frames.
        Assert.InRange(angle - after, 4.3f, 5.7f);
        h.Seconds(3f);
        // The comparison is exact, so the easing must end on the identity itself and not just near
        // it.
        Assert.Equal(Quaternion.Identity, view.CamRotationAnchor.Rotation);
    }

    [Theory]
    [InlineData(30f, 0f, 15f, 0f)]
    [InlineData(-40f, 0f, -15f, 0f)]
    [InlineData(5f, -3f, 5f, 3f)]
    [InlineData(0f, 100f, 0f, -15f)]
    public void Tilt_follows_the_pointer_and_stops_at_the_limits(float dx, float dy, float yaw, float pitch)
    {
        var (h, view) = Open();
        using var _ = h;
        // Tilt is called directly, with no model and no camera animation, so this tests the
        // mapping alone. The pointer offset (5, -3) becomes yaw 5 and pitch 3, and larger offsets
        // are cut to 15 either way.
        view.Tilt(new Vector2(dx, dy));
        var e = view.CamRotationAnchor.EulerAngles;
        Assert.Equal(yaw, EulerSigned(e.Y), 2);
        Assert.Equal(pitch, EulerSigned(e.X), 2);
    }

    /// <summary>Press (optionally), then move by <paramref name="step"/> on each of <paramref name="steps"/> frames.</summary>
    private static void Drag(AppHarness h, Vector2 from, Vector2 step, int steps, bool press = true, bool release = true)
    {
        if (press)
        {
            // Move and press go into the same frame, so the press happens at the starting point
            // and the jump there doesn't count as dragging.
            h.World.InjectInput(new InputEvent.PointerMove(from), new InputEvent.PointerButton(0, true));
            h.Frames();
        }
        var at = from;
        for (var i = 0; i < steps; i++)
        {
            at += step;
            h.World.InjectInput(new InputEvent.PointerMove(at));
            h.Frames();
        }
        // Leaves the button held, so a further call with press set to false can carry on the drag.
        if (!release) return;
        h.World.InjectInput(new InputEvent.PointerButton(0, false));
        h.Frames();
    }
}

using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Ui;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

/// <summary>A camera whose texture may be drawn in place draws straight into its picture's rectangle while the picture is plain.</summary>
public class InPlaceCameraTests
{
    [Fact]
    public void A_plain_picture_has_its_camera_draw_straight_into_its_rectangle_and_never_into_the_texture()
    {
        using var stage = new PictureStage(inPlace: true);
        Assert.Equal(new[] { "in place", "in place", "in place" }, stage.Frames(3));

        var begin = stage.Ui.Renderer.LastFrame.Single(c => c.Kind == "BeginInPlace");
        // the 400-unit picture in the middle of the 1280x720 window (a 1920x1080 reference: 2/3 px a unit), in framebuffer pixels
        Assert.Equal(640 - 400 / 3f, begin.Min.X, 0.01f);
        Assert.Equal(360 - 400 / 3f, begin.Min.Y, 0.01f);
        Assert.Equal(640 + 400 / 3f, begin.Max.X, 0.01f);
        Assert.Equal(360 + 400 / 3f, begin.Max.Y, 0.01f);
        var kinds = stage.Ui.Renderer.LastFrame.Select(c => c.Kind).ToList();
        Assert.True(kinds.IndexOf("EndInPlace") > kinds.IndexOf("BeginInPlace"));
        Assert.DoesNotContain("RenderTexture", kinds);
    }

    public static TheoryData<string> Changes => new() { "tinted", "see-through", "turned", "mirrored", "cropped" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_that_is_not_plain_shows_its_texture_drawn_fresh_and_goes_back_in_place_after(string change)
    {
        using var stage = new PictureStage(inPlace: true);
        stage.Frames(2);
        var rect = stage.Picture.RectTransform;
        Action undo;
        switch (change)
        {
            case "tinted":
                stage.Picture.Color = new Color(1f, 0.8f, 0.8f);
                undo = () => stage.Picture.Color = Color.White;
                break;
            case "see-through":
                stage.Picture.Color = new Color(1f, 1f, 1f, 0.5f);
                undo = () => stage.Picture.Color = Color.White;
                break;
            case "turned":
                rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                undo = () => rect.LocalRotation = Quaternion.Identity;
                break;
            case "mirrored":
                rect.LocalScale = new Vector3(-1, 1, 1);
                undo = () => rect.LocalScale = Vector3.One;
                break;
            default:
                stage.Picture.UvRect = new Rect(0.25f, 0.25f, 0.5f, 0.5f);
                undo = () => stage.Picture.UvRect = new Rect(0, 0, 1, 1);
                break;
        }
        // the texture is drawn in the very frame it is first shown, then every frame, as for any texture
        Assert.Equal(new[] { "texture", "texture", "texture" }, stage.Frames(3));
        Assert.Contains(stage.Ui.Renderer.LastFrame, c => c.Kind == "RenderTexture");

        undo();
        // the frame after it was shown from the texture its camera still draws into it once
        Assert.Equal("in place", stage.Frames(2)[1]);
    }

    [Fact]
    public void Under_an_opaque_cover_the_camera_pauses_and_the_picture_comes_back_without_a_missing_frame()
    {
        using var stage = new PictureStage(inPlace: true);
        stage.Frames(2);
        stage.Cover.GameObject.SetActive(true);
        // drawn in place and covered; then drawn once into the texture so that something is there to show; then paused
        Assert.Equal(new[] { "in place", "texture", "none", "none" }, stage.Frames(4));

        stage.Cover.GameObject.SetActive(false);
        // the first uncovered frame shows that texture (nothing is missing); from the next it is drawn in place again
        Assert.Equal("none", stage.Frame());
        Assert.Contains(stage.Ui.Renderer.LastFrame, c => c.Kind == "RenderTexture" && c.Target == stage.Target);
        stage.Frame();
        Assert.Equal("in place", stage.Frame());
    }

    [Fact]
    public void A_renderer_that_cannot_draw_in_place_gets_the_texture_path()
    {
        using var stage = new PictureStage(inPlace: true);
        stage.Ui.Renderer.DrawsInPlace = false;
        Assert.Equal(new[] { "texture", "texture", "texture" }, stage.Frames(3));
        Assert.Contains(stage.Ui.Renderer.LastFrame, c => c.Kind == "RenderTexture");
    }

    [Fact]
    public void A_texture_not_marked_in_place_is_never_drawn_in_place()
    {
        using var stage = new PictureStage(inPlace: true);
        stage.Target.InPlace = false;
        Assert.Equal(new[] { "texture", "texture" }, stage.Frames(2));
    }
}

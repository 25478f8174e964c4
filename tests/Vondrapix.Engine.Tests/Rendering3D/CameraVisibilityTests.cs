using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Tests.Ui;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

/// <summary>A render-texture camera draws only while a UI image shows its texture on screen, uncovered.</summary>
public class CameraVisibilityTests
{
    public static TheoryData<string, int> Hidings => new()
    {
        // what hides the picture, and how many of 5 frames still draw into its texture
        { "image inactive", 0 },
        { "image off screen", 0 },
        { "image transparent", 0 },
        { "opaque panel over it", 0 },
        { "see-through panel over it", 5 },
    };

    [Theory]
    [MemberData(nameof(Hidings))]
    public void The_camera_pauses_while_its_picture_cannot_be_seen_and_resumes_when_it_can(string hiding, int expected)
    {
        using var stage = new PictureStage(hiding == "see-through panel over it" ? 0.6f : 1f);
        Assert.Equal(3, stage.RenderedFrames(3));

        Action undo;
        switch (hiding)
        {
            case "image inactive":
                stage.Picture.GameObject.SetActive(false);
                undo = () => stage.Picture.GameObject.SetActive(true);
                break;
            case "image off screen":
                stage.Picture.RectTransform.AnchoredPosition = new System.Numerics.Vector2(3000, 0);
                undo = () => stage.Picture.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
                break;
            case "image transparent":
                stage.Picture.Color = new Color(1, 1, 1, 0);
                undo = () => stage.Picture.Color = Color.White;
                break;
            default:
                stage.Cover.GameObject.SetActive(true);
                undo = () => stage.Cover.GameObject.SetActive(false);
                break;
        }
        stage.Ui.Frames(); // the frame in which it went out of sight may still draw
        Assert.Equal(expected, stage.RenderedFrames(5));

        undo();
        // back in sight: drawn in the very frame it shows again (a stale picture at most for a frame after a cover)
        Assert.True(stage.RenderedFrames(3) >= 2);
        Assert.Equal(3, stage.RenderedFrames(3));
    }

    [Fact]
    public void A_picture_coming_into_view_has_its_texture_drawn_before_it_is_shown_in_that_frame()
    {
        using var stage = new PictureStage();
        stage.Picture.GameObject.SetActive(false);
        stage.Ui.Frames(3);
        stage.Picture.GameObject.SetActive(true);
        stage.Ui.Frames();

        var kinds = stage.Ui.Renderer.LastFrame.Select(c => c.Kind).ToList();
        var drawn = kinds.IndexOf("BeginTarget");
        Assert.True(drawn >= 0, "the texture was not drawn in the frame the picture came back");
        Assert.True(drawn < kinds.IndexOf("RenderTexture"));
    }
}

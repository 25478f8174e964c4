using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Ui;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Rendering3D;

/// <summary>
/// A camera drawing into a 256 px texture that a 400-unit raw image shows on a headless screen, and a
/// full-screen panel on a canvas above it (inactive until a test shows it).
/// </summary>
internal sealed class PictureStage : IDisposable
{
    public readonly UiWorld Ui = new();
    public readonly RenderTexture Target = new(256, 256) { Name = "Picture" };
    public readonly RawImage Picture;
    public readonly Image Cover;

    public PictureStage(float coverAlpha = 1f, bool inPlace = false)
    {
        Ui.Renderer.DrawsInPlace = inPlace;
        Target.InPlace = inPlace;
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.TargetTexture = Target;
        cam.BackgroundColor = Color.Clear;
        var menu = Ui.Canvas("Menu", 0, UiNode.Panel("Picture").Size(400, 400).With<RawImage>(r => r.RenderTexture = Target));
        Picture = menu.GetComponentInChildren<RawImage>();
        var over = Ui.Canvas("Over", 10, UiNode.Panel("Cover").Stretch().Image(new Color(0.7f, 0.9f, 1f, coverAlpha)));
        Cover = over.GetComponentInChildren<Image>();
        Cover.GameObject.SetActive(false);
    }

    /// <summary>Runs a frame; what it did with the texture: "in place", "texture" (drawn into it), "both" or "none".</summary>
    public string Frame()
    {
        Ui.Frames();
        var calls = Ui.Renderer.LastFrame;
        var inPlace = calls.Any(c => c.Kind == "BeginInPlace" && c.Target == Target);
        var intoTexture = calls.Any(c => c.Kind == "BeginTarget" && c.Target == Target);
        return inPlace && intoTexture ? "both" : inPlace ? "in place" : intoTexture ? "texture" : "none";
    }

    public string[] Frames(int n) => Enumerable.Range(0, n).Select(_ => Frame()).ToArray();

    /// <summary>How many of the next frames drew into the texture.</summary>
    public int RenderedFrames(int frames) => Frames(frames).Count(f => f is "texture" or "both");

    public void Dispose()
    {
        Ui.Dispose();
        Target.Dispose();
    }
}

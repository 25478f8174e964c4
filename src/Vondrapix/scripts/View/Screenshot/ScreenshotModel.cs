using Vondrapix.Engine.Rendering;

namespace Vondrapix.View.Screenshot;

/// <summary>The last saved picture and the app's share text and title, for the share command and the colouring book.</summary>
public static class ScreenshotModel
{
    public static Texture2D Photo { get; set; }
    public static string PhotoPath { get; set; }
    public static string Title { get; set; }
    public static string Text { get; set; }

    public static void ResetStatics()
    {
        Photo = null;
        PhotoPath = null;
        Title = null;
        Text = null;
    }
}

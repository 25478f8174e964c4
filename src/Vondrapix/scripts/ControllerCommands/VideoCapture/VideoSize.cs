namespace Vondrapix.ControllerCommands.VideoCapture;

/// <summary>The two recorders' rules for the video size, both with even sides.</summary>
public static class VideoSize
{
    /// <summary>
    /// The screen recorder: 1280 wide for a landscape screen, 720 for a portrait or square one; the
    /// height keeps the screen's shape, cut to a whole even number.
    /// </summary>
    public static (int width, int height) ForRecorder(int screenWidth, int screenHeight, int landscapeWidth = 1280, int portraitWidth = 720)
    {
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        var width = screenWidth > screenHeight ? landscapeWidth : portraitWidth;
        var height = (int)((double)screenHeight / screenWidth * width);
        return Even(width, height);
    }

    /// <summary>
    /// The native path: the short side becomes <paramref name="shortSide"/> when it is longer, the other
    /// side scaled with it; a screen whose short side is already that or less keeps its size.
    /// </summary>
    public static (int width, int height) ForNative(int screenWidth, int screenHeight, int shortSide = 720)
    {
        int w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        if (h > w && w > shortSide) (w, h) = (shortSide, (int)((long)h * shortSide / w));
        else if (h <= w && h > shortSide) (w, h) = ((int)((long)w * shortSide / h), shortSide);
        return Even(w, h);
    }

    private static (int, int) Even(int w, int h) => (Math.Max(2, w - w % 2), Math.Max(2, h - h % 2));
}

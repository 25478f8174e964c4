using Vondrapix.ControllerCommands.VideoCapture;

namespace Vondrapix.Tests.Media;

public class VideoSizeTests
{
    [Theory]
    [InlineData(2400, 1080, 1280, 576)]
    [InlineData(1080, 2400, 720, 1600)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1000, 1000, 720, 720)]
    [InlineData(1366, 768, 1280, 718)]   // 719.6 cut to 719, then even
    [InlineData(640, 360, 1280, 720)]
    public void The_screen_recorder_takes_1280_or_720_wide_and_keeps_the_shape(int sw, int sh, int w, int h) =>
        Assert.Equal((w, h), VideoSize.ForRecorder(sw, sh));

    [Theory]
    [InlineData(1080, 2400, 720, 1600)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(641, 361, 640, 360)]      // short side under 720: kept, odd sides cut to even
    [InlineData(3840, 2160, 1280, 720)]
    [InlineData(1366, 768, 1280, 720)]    // 1280.6 cut to 1280
    [InlineData(1000, 1001, 720, 720)]    // portrait by one pixel: 720.7 cut to 720
    public void The_native_path_brings_the_short_side_to_720(int sw, int sh, int w, int h) =>
        Assert.Equal((w, h), VideoSize.ForNative(sw, sh));
}

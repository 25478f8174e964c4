/*
 * Checks what a desktop answers without an accelerometer: the orientation still reads as Portrait
 * instead of being unknown.
 */
using Vondrapix.Engine.Input;

namespace Vondrapix.Engine.Tests.Platform;

public class DeviceOrientationTests
{
    [Fact]
    public void A_desktop_reports_an_upright_device_without_an_accelerometer()
    {
        Assert.Equal(DeviceOrientation.Portrait, Input.Input.DeviceOrientation);
        Assert.False(Input.Input.SupportsAccelerometer);
    }
}

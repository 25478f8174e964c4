using Vondrapix.Engine.Backends.Raylib;

namespace Vondrapix.Engine.Tests.Audio;

public class PanLawTests
{
    [Theory]
    [InlineData(0.5f, 0.6875f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void Raylibs_pan_law_and_its_make_up_at_the_centre(float pan, float gain)
    {
        Assert.Equal(gain, RaylibAudioOutput.PanLawGain(pan), 5);
        // what the device plays at the centre comes out at the level mixed
        Assert.Equal(1f, RaylibAudioOutput.MakeUpGain * RaylibAudioOutput.PanLawGain(0.5f), 5);
        Assert.Equal(3.25, 20 * Math.Log10(RaylibAudioOutput.MakeUpGain), 2);
    }
}

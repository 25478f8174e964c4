/*
 * Plays an effect right after an unused-asset release and a garbage collection, and expects
 * exactly one live effect object for it.
 */
using Vondrapix.Engine.Platform;
using Vondrapix.Services.Sound;

namespace Vondrapix.Tests.Sound;

public class SoundAfterReleaseTests
{
    [Fact]
    public void A_release_of_unused_resources_keeps_the_effects_ready_so_the_next_tap_still_sounds()
    {
        using var f = new SoundFixture();
        Application.UnloadUnusedAssets();
        Application.CollectGarbage();
        SFXManager.PlaySFX("jump");
        Assert.Single(f.Effects("jump"));
    }
}

/*
 * Runs a drag and a click script through a GameHost over a backend whose real mouse is idle, and
 * checks the pointer events an InputProbe records.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Scripting;

namespace Vondrapix.Engine.Tests.Scripting;

public class ScriptedInputBackendTests
{
    [Fact]
    public void A_scripted_drag_is_not_released_or_moved_by_the_idle_real_mouse()
    {
        var world = new World(new ScriptedInputBackend(new IdleMouseBackend()));
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        var host = new GameHost(world) { Script = ScriptParser.Parse("drag.txt", new[] { "drag 100 100 400 100 0.5", "click 50 60" }) };

        Assert.Equal(GameHost.ExitOk, host.Run());

        var afterDrag = probe.Events.Single(e => e.What == "up" && e.At.X == 400).Frame;
        // The probe's y is 720 less the script's y: 100 becomes 620 and 60 becomes 660.
        Assert.Equal(
            new[] { ("down", new Vector2(100, 620)), ("up", new Vector2(400, 620)), ("down", new Vector2(50, 660)), ("up", new Vector2(50, 660)) },
            probe.Events.Select(e => (e.What, e.At)));
        // Half a second at 30 frames per second is 15 frames, so an early release fails here.
        Assert.True(afterDrag >= 15, $"released at frame {afterDrag}");
        Assert.True(world.Backend.HasFocus);
    }
}

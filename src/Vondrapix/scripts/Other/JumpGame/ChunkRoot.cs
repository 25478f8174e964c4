using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// The root of a hand-made chunk: it goes with its last platform, so its decorations and wind zones do
/// not outlive the platforms and act after they were culled or cleared.
/// </summary>
public class ChunkRoot : Behaviour
{
    private readonly List<BasePlatformBehaviour> _platforms = new();

    public void Track(BasePlatformBehaviour platform) => _platforms.Add(platform);

    protected override void LateUpdate()
    {
        if (_platforms.Count == 0) return;
        foreach (var p in _platforms)
            if (p.IsAlive() && !p.IsDestroyPending && !p.GameObject.IsDestroyPending) return;
        GameObject.Destroy(GameObject);
    }
}

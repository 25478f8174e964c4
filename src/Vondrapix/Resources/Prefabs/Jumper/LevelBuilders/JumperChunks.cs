/*
 * Builds a fixed stretch of level by instantiating platform templates under one object, at heights
 * measured from the chunk's bottom.
 */
using System.Numerics;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using P = Vondrapix.Resources.Prefabs.Jumper.Platforms.JumperPlatforms;

namespace Vondrapix.Resources.Prefabs.Jumper.LevelBuilders;

/// <summary>Hand-made chunks: a ladder of platforms zig-zagging up the middle with a windmill at its top.</summary>
public static class JumperChunks
{
    public const string Ladder = "Prefabs/Jumper/Chunks/Ladder";
    /// <summary>
    /// The top platform is at 7.15 and the windmill at 8.2, which leaves 0.8 free below the next
    /// chunk. Raise this if the ladder grows.
    /// </summary>
    public const float LadderHeight = 9f;

    [Template(Ladder)]
    public static GameObject BuildLadder()
    {
        var go = new GameObject("Ladder");
        // Indexes 3 and 7 become one-jump platforms, at heights 3.35 and 7.15, both on the right
        // because odd indexes go there.
        for (var i = 0; i < 8; i++)
            Put(go, i % 4 == 3 ? P.OneJump : P.Standard, new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 0.5f + i * 0.95f, 0));
        Put(go, P.Windmill, new Vector3(0, 8.2f, 0));
        return go;
    }

    private static void Put(GameObject chunk, string path, Vector3 at)
    {
        var p = GameResources.Instantiate(path, chunk.Transform);
        if (p != null) p.Transform.LocalPosition = at;
    }
}

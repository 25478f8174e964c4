/*
 * Makes the two particle bursts of the jigsaw from one recipe, Burst, which takes the colours,
 * spark count and speed that differ between them. The paths are constants because the template
 * attributes and the jigsaw's effect fields must use the same string.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Resources.Prefabs.Games.Jigsaw;

/// <summary>The sparkle bursts of the jigsaw: gold when a piece snaps in, blue when a new one comes onto the tray.</summary>
public static class JigsawEffects
{
    public const string PlacedPath = "Prefabs/Games/Jigsaw/PiecePlacedVFX";
    public const string ShowPath = "Prefabs/Games/Jigsaw/PieceShowVFX";

    [Template(PlacedPath)]
    public static GameObject Placed() => Burst("PiecePlacedVFX", Color.Hex("#FFC83D"), Color.White, 18, 3.2f);

    [Template(ShowPath)]
    public static GameObject Show() => Burst("PieceShowVFX", Color.Hex("#3DB5FF"), Color.White, 10, 2f);

    private static GameObject Burst(string name, Color from, Color to, int count, float speed)
    {
        var go = new GameObject(name);
        var sparks = go.AddComponent<ParticleSystem>().SetUpBurst(count, 1f, 0.45f, 0.8f, speed, 0.16f, 0.32f);
        sparks.Direction = -Vector3.UnitZ;
        sparks.ShapeRadius = 0.4f;
        sparks.GravityModifier = 0.3f;
        // The colour reaches white at 60% of a spark's life, and from there only the alpha falls,
        // so sparks fade out instead of vanishing at full brightness.
        sparks.ColorOverLifetime = new Gradient((0f, from), (0.6f, to), (1f, to.WithAlpha(0f)));
        sparks.Additive = true;
        sparks.SortingOrder = 20;
        return go;
    }
}

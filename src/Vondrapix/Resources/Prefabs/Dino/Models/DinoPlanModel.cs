using Vondrapix.Resources.Art.Dinosaurs;

namespace Vondrapix.Resources.Prefabs.Dino.Models;

/// <summary>What one body plan adds to the shared 3D body: the 3D side of a <see cref="DinoFamily"/>.</summary>
public abstract class DinoPlanModel
{
    private static readonly TheropodModel Theropod = new();
    private static readonly SauropodModel Sauropod = new();
    private static readonly CeratopsianModel Ceratopsian = new();
    private static readonly OrnithopodModel Ornithopod = new();
    private static readonly StegosaurModel Stegosaur = new();

    public abstract void AddFeatures(DinoModelBuilder b);

    /// <summary>The 3D side of a family, or null for a family without one (its species get the plain body).</summary>
    public static DinoPlanModel For(DinoFamily family) => family switch
    {
        TheropodFamily => Theropod,
        SauropodFamily => Sauropod,
        CeratopsianFamily => Ceratopsian,
        OrnithopodFamily => Ornithopod,
        StegosaurFamily => Stegosaur,
        _ => null,
    };
}

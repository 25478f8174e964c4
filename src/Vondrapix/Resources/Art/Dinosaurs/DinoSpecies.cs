using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>One dinosaur of the collection: its family, colours, pattern and the knobs of the family's body plan.</summary>
public sealed class DinoSpecies
{
    public DinosaursEnum Member { get; init; }
    public DinoFamily Family { get; init; }

    public string Skin { get; init; } = ArtPalette.Green;
    public string Belly { get; init; } = ArtPalette.Belly;
    /// <summary>Pattern colour (spots, stripes).</summary>
    public string Marks { get; init; }
    /// <summary>Plates, horns' tips, crests, sails, frills, feathers.</summary>
    public string Accent { get; init; } = ArtPalette.Gold;
    public string Card { get; init; } = CollectionCard.CalmColours[0];
    public DinoPattern Pattern { get; init; }
    public DinoFeature Features { get; init; }

    /// <summary>Proportions around 1: body size, neck and tail length, head size, snout length, leg length.</summary>
    public float Size { get; init; } = 1;
    public float Neck { get; init; } = 1;
    public float Tail { get; init; } = 1;
    public float Head { get; init; } = 1;
    public float Snout { get; init; } = 1;
    public float Legs { get; init; } = 1;

    public bool Has(DinoFeature f) => (Features & f) != 0;

    public string MarksColour => Marks ?? ArtPalette.ShadeOf(ArtPalette.ShadeOf(Skin));
}

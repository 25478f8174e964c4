/*
 * Describes one monster through init-only values; whatever an object initialiser leaves out keeps
 * its default, such as two eyes of size 1.
 */
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Resources.Art.Kit;

namespace Vondrapix.Resources.Art.Monsters;

/// <summary>One monster of the collection: body outline, colours, eyes, mouth and extras.</summary>
public sealed class MonsterSpecies
{
    public Seazon2MonstersEnum Member { get; init; }
    public MonsterShape Shape { get; init; }
    public string Skin { get; init; } = ArtPalette.Green;
    /// <summary>Horns, wings, tufts, spots.</summary>
    public string Accent { get; init; } = ArtPalette.Gold;
    public string Belly { get; init; } = ArtPalette.Belly;
    public string Card { get; init; } = CollectionCard.CalmColours[0];
    public int Eyes { get; init; } = 2;
    public float EyeSize { get; init; } = 1;
    public bool Sleepy { get; init; }
    public MonsterMouth Mouth { get; init; }
    public MonsterPart Parts { get; init; }

    /// <summary>
    /// True when at least one flag of p is set, so Has(Horns | Tail) accepts either one; Has(None)
    /// is false.
    /// </summary>
    public bool Has(MonsterPart p) => (Parts & p) != 0;
}

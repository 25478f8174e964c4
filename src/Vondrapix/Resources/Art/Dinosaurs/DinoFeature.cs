/*
 * Gives each add-on part its own bit, so a species can combine parts with | and DinoSpecies.Has
 * can test one. A new part needs an unused bit, or it would switch on together with another.
 */
namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>The distinguishing parts a family can add to its basic body.</summary>
[Flags]
public enum DinoFeature
{
    /// <summary>
    /// Has(None) is false for every species.
    /// </summary>
    None = 0,
    BrowHorns = 1 << 0,
    NoseHorn = 1 << 1,
    TwinCrest = 1 << 2,
    Sail = 1 << 3,
    TallCrest = 1 << 4,
    Beak = 1 << 5,
    BigClaws = 1 << 6,
    SickleClaw = 1 << 7,
    Wings = 1 << 8,
    Feathers = 1 << 9,
    TubeCrest = 1 << 10,
    DuckBill = 1 << 11,
    BrowCrest = 1 << 12,
    Dome = 1 << 13,
    ThumbSpike = 1 << 14,
    ThreeHorns = 1 << 15,
    FrillSpikes = 1 << 16,
    ParrotBeak = 1 << 17,
    TailQuills = 1 << 18,
    Plates = 1 << 19,
    TailSpikes = 1 << 20,
    BackSpikes = 1 << 21,
    HeadBump = 1 << 22,
    Nest = 1 << 23,
    Fish = 1 << 24,
    BackRidge = 1 << 25,
    Egg = 1 << 26,
    NoseRidge = 1 << 27,
    CheekHorns = 1 << 28,
}

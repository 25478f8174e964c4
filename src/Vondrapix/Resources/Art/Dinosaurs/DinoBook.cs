/*
 * Holds the fixed table that ties each dinosaur member to the settings its picture is painted
 * from. A row pairs a shared family instance, which plans and paints the body, with the colours,
 * pattern, features and proportions that the family reads back from the row. DinosaurArt walks All
 * to register a card and a clear picture per row, while For looks up a single row. Static fields
 * are initialised from top to bottom, so the families and Cards must stay above All: a row built
 * before them would pick up null.
 */
using Vondrapix.Other.Dinosaurs;
using static Vondrapix.Resources.Art.Dinosaurs.DinoFeature;

namespace Vondrapix.Resources.Art.Dinosaurs;

/// <summary>Every dinosaur of the collection with its look, in member order.</summary>
public static class DinoBook
{
    /// <summary>
    /// Rows share these instances, so changing Arms here alters Carnotaurus, Ceratosaurus,
    /// Giganotosaurus, Tyrannosaurus and Yangchuanosaurus together. To alter one dinosaur, change
    /// its row or give it an instance of its own.
    /// </summary>
    private static readonly TheropodFamily Rex = new() { Arms = 0.55f };
    /// <summary>
    /// The most widely shared instance, so the rows carry the differences in build: Gallimimus asks
    /// for Neck 2.2 and Legs 1.5, Compsognathus for Size 0.6.
    /// </summary>
    private static readonly TheropodFamily Raptor = new() { Arms = 1.1f };
    /// <summary>
    /// Serves both Therizinosaurus and Plateosaurus; tuning it for one reshapes the other.
    /// </summary>
    private static readonly TheropodFamily LongArms = new() { Arms = 1.7f };

    /// <summary>
    /// Used by Brachiosaurus alone. It is the one sauropod instance here that sets FrontLift; Long
    /// and Giant keep the family's default.
    /// </summary>
    private static readonly SauropodFamily Tall = new() { NeckRise = 68, FrontLift = 40 };
    private static readonly SauropodFamily Long = new() { NeckRise = 30 };
    /// <summary>
    /// Used by Argentinosaurus alone, as Long is by Diplodocus, so either NeckRise can be tuned
    /// without touching another row.
    /// </summary>
    private static readonly SauropodFamily Giant = new() { NeckRise = 42 };
    private static readonly CeratopsianFamily Frilled = new();
    /// <summary>
    /// Protoceratops only; Styracosaurus and Triceratops take Frilled with the family's default
    /// Frill.
    /// </summary>
    private static readonly CeratopsianFamily SmallFrill = new() { Frill = 0.75f };
    /// <summary>
    /// Upright stays false, so the plan puts the hands on the ground as a second pair of feet.
    /// Edmontosaurus, Iguanodon, Maiasaura and Parasaurolophus share it.
    /// </summary>
    private static readonly OrnithopodFamily Leaning = new();
    /// <summary>
    /// Lifts the hands off the ground and tilts the body up for Pachycephalosaurus and
    /// Psittacosaurus; their Dome and ParrotBeak flags then make the heads differ.
    /// </summary>
    private static readonly OrnithopodFamily Upright = new() { Upright = true };
    private static readonly StegosaurFamily Plated = new();

    /// <summary>
    /// The rows index this up to 6, so it needs at least seven entries. With fewer, the static
    /// initialiser throws and every later use of this class fails with a
    /// TypeInitializationException.
    /// </summary>
    private static readonly string[] Cards = Kit.CollectionCard.CalmColours;

    /// <summary>
    /// A property left out of a row keeps its DinoSpecies default: proportions of 1, no pattern, no
    /// features, and Marks derived by shading Skin twice. Size does not enlarge the finished
    /// picture by itself, because the plan is scaled to fit its box; it changes the body against
    /// lengths that ignore Size, such as the leg length in OrnithopodFamily. Rows may be written in
    /// any order, as Sorted rearranges them. A member listed twice would stay twice in All and be
    /// registered twice under one picture name.
    /// </summary>
    public static readonly IReadOnlyList<DinoSpecies> All = Sorted(new[]
    {
        new DinoSpecies { Member = DinosaursEnum.Archaeopteryx, Family = Raptor, Skin = "#3DB5FF", Accent = "#2F7FE0", Marks = "#FFC83D", Card = Cards[4], Features = Feathers | Wings | Beak, Size = 0.7f, Head = 1.05f, Snout = 0.6f, Legs = 0.9f, Tail = 0.9f },
        new DinoSpecies { Member = DinosaursEnum.Baryonyx, Family = Raptor, Skin = "#7CC46A", Accent = "#FFB03D", Card = Cards[0], Pattern = DinoPattern.Stripes, Features = Fish, Snout = 1.7f, Head = 0.9f },
        new DinoSpecies { Member = DinosaursEnum.Carnotaurus, Family = Rex, Skin = "#FF6B5B", Accent = "#FFE2B8", Card = Cards[1], Pattern = DinoPattern.Dots, Features = BrowHorns, Head = 1.05f, Snout = 0.8f },
        new DinoSpecies { Member = DinosaursEnum.Ceratosaurus, Family = Rex, Skin = "#FFB03D", Accent = "#FF6B5B", Marks = "#E07B39", Card = Cards[3], Pattern = DinoPattern.Stripes, Features = NoseHorn | BackRidge, Snout = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Compsognathus, Family = Raptor, Skin = "#9BDB4F", Accent = "#5CCB5F", Card = Cards[5], Pattern = DinoPattern.Dots, Size = 0.6f, Head = 0.9f, Neck = 1.3f, Legs = 0.9f, Tail = 1.2f },
        new DinoSpecies { Member = DinosaursEnum.Deinonychus, Family = Raptor, Skin = "#8B63E6", Accent = "#C9B3FF", Card = Cards[4], Pattern = DinoPattern.Saddle, Features = Feathers | SickleClaw, Size = 0.8f, Head = 0.95f, Legs = 1.05f },
        new DinoSpecies { Member = DinosaursEnum.Dilophosaurus, Family = Raptor, Skin = "#C4D94A", Accent = "#FF4F6D", Marks = "#7FA838", Card = Cards[3], Pattern = DinoPattern.Stripes, Features = TwinCrest, Size = 0.9f, Neck = 1.2f },
        new DinoSpecies { Member = DinosaursEnum.Gallimimus, Family = Raptor, Skin = "#F2C94C", Accent = "#FF8A3D", Card = Cards[0], Features = Beak | Feathers, Size = 0.75f, Head = 0.75f, Neck = 2.2f, Legs = 1.5f, Snout = 0.8f },
        new DinoSpecies { Member = DinosaursEnum.Giganotosaurus, Family = Rex, Skin = "#B97A4A", Accent = "#FFC83D", Marks = "#8A5630", Card = Cards[6], Pattern = DinoPattern.Stripes, Features = NoseRidge, Head = 1.1f, Snout = 1.3f, Size = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Microraptor, Family = Raptor, Skin = "#4A5BD9", Accent = "#6C7BFF", Marks = "#9FE4FF", Card = Cards[4], Features = Feathers | Wings, Size = 0.65f, Head = 0.95f, Legs = 0.9f },
        new DinoSpecies { Member = DinosaursEnum.Oviraptor, Family = Raptor, Skin = "#E05CA8", Accent = "#FFC83D", Card = Cards[1], Features = TallCrest | Beak | Feathers | Egg, Size = 0.8f, Snout = 0.6f, Neck = 1.2f },
        new DinoSpecies { Member = DinosaursEnum.Spinosaurus, Family = Raptor, Skin = "#3DA5D9", Accent = "#FF7A45", Card = Cards[2], Pattern = DinoPattern.Spots, Features = Sail, Snout = 1.6f, Size = 1.05f },
        new DinoSpecies { Member = DinosaursEnum.Therizinosaurus, Family = LongArms, Skin = "#C8A2E0", Accent = "#8B63E6", Card = Cards[6], Features = Feathers | BigClaws, Size = 1.1f, Head = 0.7f, Neck = 1.8f, Snout = 0.6f },
        new DinoSpecies { Member = DinosaursEnum.Troodon, Family = Raptor, Skin = "#7AD1C4", Accent = "#3E9E90", Card = Cards[5], Pattern = DinoPattern.Spots, Features = Feathers, Size = 0.7f, Head = 1.15f, Legs = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Tyrannosaurus, Family = Rex, Skin = "#6CC04A", Accent = "#FFC83D", Marks = "#4E9A33", Card = Cards[0], Pattern = DinoPattern.Stripes, Head = 1.25f, Size = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Utahraptor, Family = Raptor, Skin = "#D9534F", Accent = "#FFD27A", Card = Cards[6], Pattern = DinoPattern.Stripes, Features = Feathers | SickleClaw, Size = 0.95f },
        new DinoSpecies { Member = DinosaursEnum.Velociraptor, Family = Raptor, Skin = "#F2994A", Accent = "#8A5630", Marks = "#B8652A", Card = Cards[0], Pattern = DinoPattern.Spots, Features = Feathers | SickleClaw, Size = 0.75f, Snout = 1.2f, Legs = 1.05f },
        new DinoSpecies { Member = DinosaursEnum.Yangchuanosaurus, Family = Rex, Skin = "#F2B53D", Accent = "#FF6B5B", Marks = "#C98A1E", Card = Cards[1], Pattern = DinoPattern.Saddle, Features = NoseRidge | BackRidge, Size = 1.05f },
        new DinoSpecies { Member = DinosaursEnum.Argentinosaurus, Family = Giant, Skin = "#E8955A", Belly = "#FFE2B8", Marks = "#F7C08A", Card = Cards[0], Pattern = DinoPattern.Spots, Size = 1.15f, Neck = 0.9f, Legs = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Brachiosaurus, Family = Tall, Skin = "#7FB2E5", Marks = "#5A8FC8", Card = Cards[4], Pattern = DinoPattern.Spots, Features = HeadBump, Neck = 1.2f, Tail = 0.8f },
        new DinoSpecies { Member = DinosaursEnum.Diplodocus, Family = Long, Skin = "#9E8CF0", Accent = "#FFC83D", Marks = "#7C68D6", Card = Cards[1], Pattern = DinoPattern.Stripes, Features = BackSpikes, Neck = 1.3f, Tail = 1.15f, Size = 0.95f },
        new DinoSpecies { Member = DinosaursEnum.Edmontosaurus, Family = Leaning, Skin = "#4FC1B0", Marks = "#2F9485", Card = Cards[2], Pattern = DinoPattern.Stripes, Features = DuckBill },
        new DinoSpecies { Member = DinosaursEnum.Iguanodon, Family = Leaning, Skin = "#A3C95A", Marks = "#7BA23A", Card = Cards[3], Pattern = DinoPattern.Dots, Features = ThumbSpike, Snout = 1.15f },
        new DinoSpecies { Member = DinosaursEnum.Kentrosaurus, Family = Plated, Skin = "#E07B39", Accent = "#FFE2B8", Marks = "#B85A22", Card = Cards[6], Pattern = DinoPattern.Dots, Features = TailSpikes | BackSpikes, Size = 0.9f },
        new DinoSpecies { Member = DinosaursEnum.Maiasaura, Family = Leaning, Skin = "#F29AA8", Accent = "#FF6B8A", Marks = "#E0788A", Card = Cards[4], Pattern = DinoPattern.Spots, Features = DuckBill | BrowCrest | Nest },
        new DinoSpecies { Member = DinosaursEnum.Pachycephalosaurus, Family = Upright, Skin = "#D9A066", Accent = "#FF8FA3", Marks = "#B07A45", Card = Cards[0], Pattern = DinoPattern.Stripes, Features = Dome, Head = 1.1f, Snout = 0.8f },
        new DinoSpecies { Member = DinosaursEnum.Parasaurolophus, Family = Leaning, Skin = "#F2713D", Accent = "#FFC83D", Marks = "#C9502A", Card = Cards[1], Pattern = DinoPattern.Stripes, Features = DuckBill | TubeCrest },
        new DinoSpecies { Member = DinosaursEnum.Plateosaurus, Family = LongArms, Skin = "#9CB34A", Marks = "#728A2C", Card = Cards[2], Pattern = DinoPattern.Saddle, Size = 1.05f, Head = 0.72f, Neck = 2f, Snout = 0.7f },
        new DinoSpecies { Member = DinosaursEnum.Protoceratops, Family = SmallFrill, Skin = "#E8B77A", Accent = "#F29A5C", Marks = "#C9894A", Card = Cards[5], Pattern = DinoPattern.Saddle, Size = 0.9f, Head = 1.1f },
        new DinoSpecies { Member = DinosaursEnum.Psittacosaurus, Family = Upright, Skin = "#4FC1E0", Accent = "#FFC83D", Marks = "#2F95B8", Card = Cards[2], Pattern = DinoPattern.Spots, Features = ParrotBeak | CheekHorns | TailQuills, Size = 0.85f, Head = 1.05f, Snout = 0.75f },
        new DinoSpecies { Member = DinosaursEnum.Stegosaurus, Family = Plated, Skin = "#7DBF4E", Accent = "#FF9A3D", Marks = "#5E9A35", Card = Cards[2], Pattern = DinoPattern.Spots, Features = Plates | TailSpikes },
        new DinoSpecies { Member = DinosaursEnum.Styracosaurus, Family = Frilled, Skin = "#C9674A", Accent = "#FFC83D", Marks = "#A04A30", Card = Cards[6], Pattern = DinoPattern.Dots, Features = FrillSpikes | NoseHorn },
        new DinoSpecies { Member = DinosaursEnum.Triceratops, Family = Frilled, Skin = "#5C9EF0", Accent = "#FF9A3D", Marks = "#3F7ACC", Card = Cards[4], Pattern = DinoPattern.Spots, Features = ThreeHorns },
    });

    /// <summary>
    /// Orders by the numeric value of the enum member, so renumbering DinosaursEnum reorders All.
    /// ToArray runs the sort once, here, rather than at each enumeration.
    /// </summary>
    private static IReadOnlyList<DinoSpecies> Sorted(DinoSpecies[] all) => all.OrderBy(s => s.Member).ToArray();

    /// <summary>
    /// Scans from the start and returns null for a member without a row, so callers must be ready
    /// for that; with duplicate rows the first one wins.
    /// </summary>
    public static DinoSpecies For(DinosaursEnum member) => All.FirstOrDefault(s => s.Member == member);
}

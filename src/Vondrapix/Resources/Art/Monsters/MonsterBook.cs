/*
 * Holds the look of each collectable monster as plain data. An entry ties an enum member to a body
 * shape, colours, face settings and a set of optional parts. MonsterArt walks All to register a
 * card and a clear picture per entry, and MonsterPainter later turns the entry into shapes, so a
 * new entry gets both pictures without further registration. For looks up a single entry by its
 * member.
 */
using Vondrapix.Other.Dinosaurs;
using static Vondrapix.Resources.Art.Monsters.MonsterPart;

namespace Vondrapix.Resources.Art.Monsters;

/// <summary>Every monster of the collection with its look, in member order; the mascot stand-in (100_dino) has no card.</summary>
public static class MonsterBook
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay above All,
    /// whose entries read it. The entries use indices 0 to 6, so the palette needs at least seven
    /// colours; a shorter one would make the type's initialiser throw.
    /// </summary>
    private static readonly string[] Cards = Kit.CollectionCard.CalmColours;

    /// <summary>
    /// Parts are flags joined with |, and a property left out keeps the default of MonsterSpecies.
    /// Accent colours whatever the chosen parts need: horns on 001, spots on 003, the lower ball
    /// and bow on 024. Some combinations depend on the painter: it draws one kind of arms,
    /// preferring BigArms, then Paws, then Arms, and gives Blob, Bell and Cloud bodies no feet
    /// unless Feet is set, as on 005. Neighbouring entries use different card indices, which keeps
    /// cards side by side from repeating one.
    /// </summary>
    public static readonly IReadOnlyList<MonsterSpecies> All = new[]
    {
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_001_sylach, Shape = MonsterShape.Square, Skin = "#FF6B5B", Accent = "#FFE2B8", Card = Cards[4], Mouth = MonsterMouth.Grin, Parts = BigArms | Horns | Belly },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_002_prychesun, Shape = MonsterShape.Round, Skin = "#B58CFF", Accent = "#FFC83D", Card = Cards[2], Parts = HairTuft | Arms | Freckles },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_003_bubotun, Shape = MonsterShape.Blob, Skin = "#5CCB5F", Accent = "#3E9E48", Card = Cards[3], Eyes = 1, Mouth = MonsterMouth.Open, Parts = Spots | Bubbles },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_004_lapchyk, Shape = MonsterShape.Pear, Skin = "#FFB03D", Accent = "#D9882A", Card = Cards[0], Parts = RoundEars | Paws | Belly },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_005_hrumko, Shape = MonsterShape.Cloud, Skin = "#9DB4F0", Accent = "#FFC83D", Card = Cards[4], Mouth = MonsterMouth.Oh, Parts = Bolt | Feet },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_006_pukhlyk, Shape = MonsterShape.Fuzzy, Skin = "#7FE8C8", Accent = "#4FC1A0", Card = Cards[5], EyeSize = 1.15f, Parts = Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_007_zhuzhyk, Shape = MonsterShape.Round, Skin = "#FFD23D", Accent = "#3A3357", Card = Cards[0], Parts = Stripes | BugWings | Antennae },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_008_kvakun, Shape = MonsterShape.Wide, Skin = "#7DDB7A", Accent = "#4EA84B", Card = Cards[6], Mouth = MonsterMouth.Open, Parts = Spots | Belly },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_009_tyshko, Shape = MonsterShape.Pear, Skin = "#C9C0E8", Accent = "#FF8FA3", Card = Cards[3], Sleepy = true, Parts = RoundEars | Whiskers | Tail | Belly },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_010_chmelyk, Shape = MonsterShape.Drop, Skin = "#A6DB5A", Accent = "#7DB83A", Card = Cards[1], Parts = Scales | Arms | Antennae },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_011_bryzko, Shape = MonsterShape.Drop, Skin = "#3DB5FF", Accent = "#9FE4FF", Card = Cards[4], Mouth = MonsterMouth.Open, Parts = Bubbles | Belly },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_012_shurshun, Shape = MonsterShape.Round, Skin = "#C98A5A", Accent = "#FF6B3D", Card = Cards[1], Mouth = MonsterMouth.Oh, Parts = Leaves | Belly | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_013_moroshko, Shape = MonsterShape.Fuzzy, Skin = "#CFF4FF", Accent = "#7FD8FF", Card = Cards[0], Mouth = MonsterMouth.Open, Parts = Snowflakes },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_014_sopelko, Shape = MonsterShape.Tall, Skin = "#7FD8FF", Accent = "#FFFFFF", Card = Cards[3], Eyes = 1, Parts = Icicles | Unicorn | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_015_kuzmyk, Shape = MonsterShape.Round, Skin = "#FF4F6D", Accent = "#3A3357", Card = Cards[1], Mouth = MonsterMouth.Fangs, Parts = Spots | Antennae | Legs },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_016_blymko, Shape = MonsterShape.Tall, Skin = "#4FD1C5", Accent = "#FFF07A", Card = Cards[3], Eyes = 1, EyeSize = 1.1f, Mouth = MonsterMouth.Oh, Parts = Glow | Antennae | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_017_hopchyk, Shape = MonsterShape.Pear, Skin = "#FF8FA3", Accent = "#FFFFFF", Card = Cards[6], Mouth = MonsterMouth.Open, Parts = BunnyEars | Belly | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_018_lopotun, Shape = MonsterShape.Round, Skin = "#8B63E6", Accent = "#5B3FB8", Card = Cards[4], Mouth = MonsterMouth.Fangs, Parts = BatWings | CatEars },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_019_tsokotun, Shape = MonsterShape.Square, Skin = "#3ECFA0", Accent = "#FFC83D", Card = Cards[2], Mouth = MonsterMouth.Grin, Parts = CurlyHorns | Spots | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_020_vukhan, Shape = MonsterShape.Round, Skin = "#F2994A", Accent = "#D9772A", Card = Cards[6], EyeSize = 1.1f, Parts = BigEars | Belly | Freckles },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_021_pompik, Shape = MonsterShape.Fuzzy, Skin = "#FF8FC8", Accent = "#FFC83D", Card = Cards[4], Mouth = MonsterMouth.Open, Parts = Pompom },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_022_myrchyk, Shape = MonsterShape.Pear, Skin = "#9F8CFF", Accent = "#7C68D6", Card = Cards[2], Parts = CatEars | Stripes | Whiskers | Tail },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_023_zyrko, Shape = MonsterShape.Tall, Skin = "#C4E33D", Accent = "#8FB02A", Card = Cards[5], Eyes = 3, Mouth = MonsterMouth.Fangs, Parts = Horns | Spots | Arms },
        new MonsterSpecies { Member = Seazon2MonstersEnum.Monster_024_dzvonyk, Shape = MonsterShape.Bell, Skin = "#FFC83D", Accent = "#FF4F6D", Card = Cards[0], Mouth = MonsterMouth.Open, Parts = Bow },
    };

    public static MonsterSpecies For(Seazon2MonstersEnum member) => All.FirstOrDefault(s => s.Member == member);
}

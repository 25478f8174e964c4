/*
 * Gives each body extra a bit of its own, so one value can hold any mix: Horns | Tail is 1 + 512 =
 * 513. Bits 0 to 30 of the underlying int are taken, which leaves only the sign bit.
 */
namespace Vondrapix.Resources.Art.Monsters;

/// <summary>The extras a monster wears on its body.</summary>
[Flags]
public enum MonsterPart
{
    None = 0,
    Horns = 1 << 0,
    Unicorn = 1 << 1,
    Antennae = 1 << 2,
    CatEars = 1 << 3,
    BunnyEars = 1 << 4,
    BigEars = 1 << 5,
    RoundEars = 1 << 6,
    BatWings = 1 << 7,
    BugWings = 1 << 8,
    Tail = 1 << 9,
    Spots = 1 << 10,
    Stripes = 1 << 11,
    Belly = 1 << 12,
    HairTuft = 1 << 13,
    BigArms = 1 << 14,
    Paws = 1 << 15,
    Arms = 1 << 16,
    Pompom = 1 << 17,
    Glow = 1 << 18,
    Leaves = 1 << 19,
    Snowflakes = 1 << 20,
    Icicles = 1 << 21,
    Bow = 1 << 22,
    Whiskers = 1 << 23,
    Legs = 1 << 24,
    Bolt = 1 << 25,
    Bubbles = 1 << 26,
    CurlyHorns = 1 << 27,
    Freckles = 1 << 28,
    Scales = 1 << 29,
    Feet = 1 << 30,
}

/*
 * Gives each monster a number and a text key: GetSeazon2ClearSprite finds a picture by the
 * member's own name, so renaming one breaks that lookup.
 */
namespace Vondrapix.Other.Dinosaurs;

/// <summary>The monsters of the collection; a card or sprite is named after the member without "Monster_".</summary>
public enum Seazon2MonstersEnum
{
    None = 0,
    Monster_001_sylach = 1,
    Monster_002_prychesun = 2,
    Monster_003_bubotun = 3,
    Monster_004_lapchyk = 4,
    Monster_005_hrumko = 5,
    Monster_006_pukhlyk = 6,
    Monster_007_zhuzhyk = 7,
    Monster_008_kvakun = 8,
    Monster_009_tyshko = 9,
    Monster_010_chmelyk = 10,
    Monster_011_bryzko = 11,
    Monster_012_shurshun = 12,
    Monster_013_moroshko = 13,
    Monster_014_sopelko = 14,
    Monster_015_kuzmyk = 15,
    Monster_016_blymko = 16,
    Monster_017_hopchyk = 17,
    Monster_018_lopotun = 18,
    Monster_019_tsokotun = 19,
    Monster_020_vukhan = 20,
    Monster_021_pompik = 21,
    Monster_022_myrchyk = 22,
    Monster_023_zyrko = 23,
    Monster_024_dzvonyk = 24,
    /// <summary>
    /// The digits part from the value here: 25 is stored, while the sprite key is "100_dino".
    /// </summary>
    Monster_100_dino = 25,
    /// <summary>
    /// One above the last monster; a new member given 26 would share this value.
    /// </summary>
    End = 26,
}

namespace Vondrapix.Other.Seazons;

/// <summary>The ten characters of the level map; member names are picture, avatar and saved-key names.</summary>
public enum Season3Works
{
    None = 0,
    Singer = 1,
    Chef = 2,
    Footballer = 3,
    King = 4,
    Scientist = 5,
    Archeologic = 6,
    Space = 7,
    Illusionist = 8,
    Supermen = 9,
    Pilot = 10,
    End = 11,
}

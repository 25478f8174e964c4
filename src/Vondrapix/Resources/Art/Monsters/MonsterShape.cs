namespace Vondrapix.Resources.Art.Monsters;

/// <summary>The outline of a monster's body.</summary>
public enum MonsterShape
{
    Round,
    Pear,
    Tall,
    /// <summary>Round on top, a drippy wavy hem below.</summary>
    Blob,
    /// <summary>A ball of fur: a scalloped rim.</summary>
    Fuzzy,
    Square,
    Cloud,
    Drop,
    Bell,
    /// <summary>Low and wide, eyes on two bumps (frog-like).</summary>
    Wide,
}

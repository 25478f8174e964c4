namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>One block or star of a level piece, in the piece's own units (origin at the top middle of the field).</summary>
public sealed class BreakerPieceData
{
    public const string BlockKind = "block";
    public const string StarKind = "star";

    public string Kind { get; set; } = BlockKind;
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 4.4f;
    public float Height { get; set; } = 2f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public int CountBreak { get; set; } = 1;
    public int Score { get; set; } = 1;
    /// <summary>The picture set of a block ("red", "stone"…); stars have one look.</summary>
    public string Sprites { get; set; } = "red";
}

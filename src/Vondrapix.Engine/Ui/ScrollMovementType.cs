namespace Vondrapix.Engine.Ui;

/// <summary>What a <see cref="ScrollRect"/> does at the edges of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>Content moves freely, past the edges too.</summary>
    Unrestricted,

    /// <summary>Content can be pulled past an edge, with resistance, and springs back.</summary>
    Elastic,

    /// <summary>Content stops at the edges.</summary>
    Clamped,
}

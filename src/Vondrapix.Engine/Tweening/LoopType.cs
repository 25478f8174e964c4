namespace Vondrapix.Engine.Tweening;

/// <summary>What a tween does at the end of a loop when more loops follow.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play the next loop in the other direction.</summary>
    Yoyo,
}

namespace Vondrapix.Other.JumpGame;

/// <summary>What the Jumper remembers for the run of the app.</summary>
public static class JumperSessionDataSaver
{
    /// <summary>The hint has been shown in this run.</summary>
    public static bool IsJumperHintShown;
}

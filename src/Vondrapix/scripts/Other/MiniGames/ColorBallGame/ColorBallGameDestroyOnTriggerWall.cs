using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>Marks the kill zone below the board that removes falling balls.</summary>
public class ColorBallGameDestroyOnTriggerWall : Behaviour
{
}

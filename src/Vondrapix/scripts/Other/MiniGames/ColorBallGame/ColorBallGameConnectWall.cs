using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>Marks the left wall, the side the board hangs from.</summary>
public class ColorBallGameConnectWall : Behaviour
{
}

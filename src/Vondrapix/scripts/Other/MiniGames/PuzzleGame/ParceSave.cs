using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.PuzzleGame;

/// <summary>An empty marker some puzzle templates carry; it does nothing.</summary>
public class ParceSave : Behaviour
{
}

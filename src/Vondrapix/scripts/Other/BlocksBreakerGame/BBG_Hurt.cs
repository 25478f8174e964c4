using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>Marks the loss zone under the paddle.</summary>
public class BBG_Hurt : Behaviour
{
}

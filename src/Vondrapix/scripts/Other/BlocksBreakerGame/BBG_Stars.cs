namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>A star piece: breaks at the first hit and starts the stars booster.</summary>
public class BBG_Stars : BBG_Piece
{
    public void Breaker(BlocksBreakerGameBehaviour controller)
    {
        if (IsBroken) return;
        if (controller != null)
        {
            controller.Score += 1;
            controller.BusterStarts();
            controller.PlaySound(controller.SFX_HitTheStars);
        }
        Shatter();
    }
}

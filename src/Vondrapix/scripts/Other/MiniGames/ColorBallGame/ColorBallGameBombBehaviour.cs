using Vondrapix.Services.Sound;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>The bomb: once it sits on the board it takes itself and every ball within <see cref="DestroyRadius"/> steps with it.</summary>
public class ColorBallGameBombBehaviour : ColorBallGameBallBehaviour
{
    public int DestroyRadius = 2;

    public override void BallAddedToTable(ColorBallGameLevel level)
    {
        SFXManager.PlaySFX("color_ball_fireball_explode");
        level.DestroyObjectsInList(level.GetBallsIndexesInRadius(this, DestroyRadius), false);
    }
}

using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>Opens the chest once the fifth level is cleared and the progress bar has filled.</summary>
public class BBG_RunEnd : Behaviour
{
    public BlocksBreakerGameBehaviour bbgb;
    public float FullAt = 4.95f;
    private bool _opened;

    protected override void Update()
    {
        if (_opened || bbgb == null || bbgb.UiLevel <= 5) return;
        if (bbgb.ProgressSlider != null && bbgb.ProgressSlider.Value < FullAt) return;
        _opened = true;
        bbgb.onChestAtLevelTen();
    }
}

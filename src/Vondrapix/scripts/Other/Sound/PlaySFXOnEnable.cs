using Vondrapix.Engine.Scene;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.Sound;

/// <summary>Plays an effect by key each time the object is enabled.</summary>
public class PlaySFXOnEnable : Behaviour
{
    public string SFXName = "stars_explode";

    protected override void OnEnable() => SFXManager.PlaySFX(SFXName);
}

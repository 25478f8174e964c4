/*
 * Decides by a random draw on waking whether the token stays on its platform, then listens for the
 * sprite that the round controller sends after each spawn pass. Listening follows the enabled
 * state, with _listening keeping subscribe and unsubscribe paired even though both OnDisable and
 * OnDestroy stop it. Collecting plays the effects and removes the object a second later.
 */
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Services.Sound;

namespace Vondrapix.Other.JumpGame;

/// <summary>A token on a platform: one platform in ten carries one (one in five for the singer).</summary>
public class CollectableToken : Behaviour
{
    public GameObject Effect;
    public Transform Image;
    private EventListener _onSet;
    private bool _listening;

    public bool IsCollected { get; set; }

    protected override void Awake() => ChooseLook();

    private void ChooseLook()
    {
        // Only a draw of 0 keeps the token, so the size of the range sets the odds.
        var draw = StarCollector.CurrentWork == Season3Works.Singer ? RandomSource.Range(0, 5) : RandomSource.Range(0, 10);
        if (draw != 0) GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_listening) return;
        _onSet ??= e => SetSprite(e.data as Sprite);
        JumperEvents.Listen(EventGlobal.E_Jumper_OnPlatformsSet, _onSet);
        _listening = true;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        JumperEvents.Stop(EventGlobal.E_Jumper_OnPlatformsSet, _onSet);
    }

    public void SetSprite(Sprite sprite)
    {
        var r = Image?.GameObject.GetComponent<SpriteRenderer>();
        // The event comes every frame during a run, so an unchanged sprite is not assigned again.
        if (r != null && r.Sprite != sprite) r.Sprite = sprite;
    }

    public void Disable() => GameObject.SetActive(false);

    public void Destroyself(Transform target)
    {
        if (!GameObject.ActiveInHierarchy) return;
        SFXManager.PlaySFX("collect");
        Effect?.SetActive(true);
        Image?.TweenScale(0.05f, 0.5f);
        // The delay leaves time for the effect and the image's tween to be seen.
        GameObject.Destroy(GameObject, 1f);
    }
}

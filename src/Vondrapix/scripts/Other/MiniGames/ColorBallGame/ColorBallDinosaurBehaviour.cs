/*
 * Plays a randomly chosen animator trigger when the finished event arrives, and also on enabling
 * if IsRandomOnEnable is set; Start subscribes to the event and OnDestroy unsubscribes.
 */
using Vondrapix.Engine.Animation;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>The dinosaur that cheers when a board is cleared (it listens on the scene-wide bus).</summary>
public class ColorBallDinosaurBehaviour : Behaviour
{
    public Animator MainAnimator;
    public List<string> TriggerNames = new();
    public bool IsRandomOnEnable;
    public bool IsNoEnd;
    public Action OnDinosaurStartMoveEvent;

    /// <summary>
    /// Kept in a field so that OnDestroy removes the same delegate that Start added; it stays null
    /// if Start never ran.
    /// </summary>
    private PlainListener _listener;

    protected override void Start()
    {
        _listener = OnStartAnimation;
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_ColorBallsFinished, _listener);
    }

    protected override void OnDestroy()
    {
        if (_listener != null) MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_ColorBallsFinished, _listener);
    }

    protected override void OnEnable()
    {
        if (IsNoEnd) MainAnimator?.SetBool("IsNoEnd", true);
        if (IsRandomOnEnable) OnStartAnimation();
    }

    public void OnStartAnimation()
    {
        // Raised even when there is no animator or trigger to play, so subscribers still hear of
        // the start.
        OnDinosaurStartMoveEvent?.Invoke();
        if (MainAnimator != null && TriggerNames.Count > 0) MainAnimator.SetTrigger(TriggerNames[Engine.Platform.RandomSource.Shared.Next(TriggerNames.Count)]);
    }
}

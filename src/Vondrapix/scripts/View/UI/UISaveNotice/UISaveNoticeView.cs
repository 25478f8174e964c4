using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UISaveNotice;

/// <summary>
/// Watches whether the preference store can write its file. When it cannot (its file could not be
/// read, the folder is read-only, a write fails), the notice card rises at the top of the window for
/// <see cref="ShowSeconds"/> seconds or until tapped; it comes back if saving stops again later.
/// Lifecycle: Awake keeps the object across scenes and binds the tap; Update polls the store.
/// </summary>
public class UISaveNoticeView : Behaviour
{
    public const float ShowSeconds = 12f;

    public GameObject Card;
    public Button CloseButton;

    private bool _warned;
    private float _hideAt;

    public bool IsShowing => Card != null && Card.ActiveSelf;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        CloseButton?.OnClick.AddListener(Hide);
    }

    protected override void Update()
    {
        var canSave = Prefs.CanSave;
        if (canSave)
        {
            _warned = false;
            return;
        }
        if (!_warned) Show();
        else if (IsShowing && GameTime.UnscaledTime >= _hideAt) Hide();
    }

    private void Show()
    {
        _warned = true;
        if (Card == null) return;
        Log.Warning("Progress cannot be saved: the notice is shown");
        _hideAt = GameTime.UnscaledTime + ShowSeconds;
        Card.SetActive(true);
        Card.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        Card.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    private void Hide()
    {
        if (Card != null) Card.SetActive(false);
    }
}

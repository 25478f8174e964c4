using Vondrapix.Engine.Mvcs;

namespace Vondrapix.View;

/// <summary>
/// A screen that closes once: its buttons and the back key (only while it is the topmost screen)
/// lead to <see cref="OnBackButton"/>, and a second close while the first runs does nothing.
/// Lifecycle: LoadView calls <see cref="ListenBackKey"/>; RemoveView calls <see cref="StopBackKey"/>.
/// </summary>
public abstract class ClosableView : BaseView
{
    private bool _closing;
    private PlainListener _onAppBack;

    protected bool IsClosing => _closing;

    public abstract void OnBackButton();

    /// <summary>Open for closing again and answer the back key.</summary>
    protected void ListenBackKey()
    {
        _closing = false;
        _onAppBack ??= () => { if (TopScreen.IsTopmost(this)) OnBackButton(); };
        dispatcher?.AddListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    protected void StopBackKey()
    {
        if (_onAppBack != null) dispatcher?.RemoveListener(EventGlobal.E_AppBackButton, _onAppBack);
    }

    /// <summary>True for the first close only.</summary>
    protected bool BeginClose()
    {
        if (_closing) return false;
        _closing = true;
        return true;
    }
}

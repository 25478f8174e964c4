/*
 * Counts pointer presses; with Throw set it throws after counting, so failed calls are included in
 * Downs.
 */
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public sealed class DownRecorder : Behaviour, IPointerDownHandler
{
    public bool Throw;
    public int Downs;

    public void OnPointerDown(PointerEventData d)
    {
        Downs++;
        if (Throw) throw new InvalidOperationException("boom");
    }
}

using Vondrapix.View;

namespace Vondrapix.Tests.UIAnimation;

/// <summary>A view that stays out of the context: only its Show and Hide are under test.</summary>
public class PanelTestView : BaseView
{
    public override bool autoRegisterWithContext { get; set; } = false;
}

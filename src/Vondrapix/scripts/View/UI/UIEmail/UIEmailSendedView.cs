namespace Vondrapix.View.UI.UIEmail;

/// <summary>The support message was sent.</summary>
public class UIEmailSendedView : UIEmailResultView
{
    protected override string PrefabPath => "Prefabs/UI/UIEmailSended";
}

namespace Vondrapix.View.UI.UIEmail;

/// <summary>The support message could not be sent.</summary>
public class UIEmailFailView : UIEmailResultView
{
    protected override string PrefabPath => "Prefabs/UI/UIEmailFail";
}

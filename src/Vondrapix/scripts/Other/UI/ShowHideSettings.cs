namespace Vondrapix.Other.UI;

/// <summary>Optional argument of a close request: the direction the user navigates in.</summary>
public class ShowHideSettings
{
    public UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings BaseAnimationsShowHideSetings;

    public ShowHideSettings()
    {
        BaseAnimationsShowHideSetings = UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings.None;
    }

    public ShowHideSettings(UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings direction)
    {
        BaseAnimationsShowHideSetings = direction;
    }
}

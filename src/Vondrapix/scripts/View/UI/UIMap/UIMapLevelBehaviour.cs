using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.View.UI.UIMap;

/// <summary>One level medallion of the map: open or locked look, number, stars and the countdown.</summary>
public class UIMapLevelBehaviour : Behaviour
{
    public GameObject Lock;
    public GameObject Unlock;
    public Button MainButton;
    public Image StarsImage;
    public Image LevelNumberImage;
    public UiText LeftTimeText;
    /// <summary>Optional plate behind the countdown, shown and hidden with it.</summary>
    public GameObject TimerPlate;

    public void SetData(Sprite numberSprite, Sprite starSprite, bool isLock)
    {
        if (LevelNumberImage != null) LevelNumberImage.Sprite = numberSprite;
        if (StarsImage != null) StarsImage.Sprite = starSprite;
        Lock?.SetActive(isLock);
        Unlock?.SetActive(!isLock);
    }

    /// <summary>Bound straight to the button, without the click sound of the view base.</summary>
    public void ResetListenerToButton(Action act)
    {
        if (act == null || MainButton == null) return;
        MainButton.OnClick.RemoveAllListeners();
        MainButton.OnClick.AddListener(act);
    }

    public void ShowTimer(bool isShow)
    {
        LeftTimeText?.GameObject.SetActive(isShow);
        TimerPlate?.SetActive(isShow);
    }

    public void SetLockTime(int leftSeconds)
    {
        if (LeftTimeText != null) LeftTimeText.Text = FormatLeftTime(leftSeconds);
    }

    /// <summary>Hours and minutes from an hour up, minutes and seconds below; never under 00:01.</summary>
    public static string FormatLeftTime(int leftSeconds)
    {
        var s = Math.Max(leftSeconds, 1);
        return s >= 3600
            ? string.Format("{0:00}:{1:00}", s / 3600, s / 60 % 60)
            : string.Format("{0:00}:{1:00}", s / 60 % 60, s % 60);
    }
}

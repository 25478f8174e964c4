using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;

namespace Vondrapix.Other.UI;

/// <summary>
/// The avatar badge: the player's chosen character (a random one, stored and unlocked, when none is
/// chosen yet) and the registered name, whose frame (the text's parent) shows only with a name.
/// Listens to E_UpdateNickname and E_UpdateAvatar from Start to OnDestroy.
/// </summary>
public class UIAvatarsNicknameBehhaviour : Behaviour
{
    public const string SelectedAvatarKey = "selected_avatar_3";
    public const string RegisteredNameKey = "saved_register_name";

    public Image AvatarImage;
    public UiText NicknameText;

    protected override void Start()
    {
        UpdateAvatar();
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_UpdateNickname, OnUpdateNickname);
        MainContextView.AddListenerStrangeEvent(EventGlobal.E_UpdateAvatar, UpdateAvatar);
        ShowNickname(Prefs.GetString(RegisteredNameKey, ""));
    }

    protected override void OnDestroy()
    {
        MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_UpdateNickname, OnUpdateNickname);
        MainContextView.RemoveListenerStrangeEvent(EventGlobal.E_UpdateAvatar, UpdateAvatar);
    }

    public void UpdateAvatar()
    {
        if (!AvatarImage.IsAlive()) return;
        var sprites = Season3WorksScriptableObject.GetAvatarSprites();
        var count = Math.Min(sprites.Count, (int)Season3Works.Pilot);
        if (count == 0)
        {
            Log.Error("No avatar pictures: the badge keeps its picture");
            return;
        }
        var stored = Prefs.GetString(SelectedAvatarKey, "");
        int index;
        if (IsCharacterName(stored, out var work))
        {
            index = (int)work - 1;
            if (index >= sprites.Count)
            {
                Log.Error($"No avatar picture for '{stored}': the badge keeps its picture");
                return;
            }
        }
        else
        {
            index = RandomSource.Range(0, count);
            var name = ((Season3Works)(index + 1)).ToString();
            Prefs.SetString(SelectedAvatarKey, name);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_UnlockContent, name + "_avatar");
            Prefs.Save();
        }
        AvatarImage.Sprite = sprites[index];
    }

    /// <summary>True for the exact member name of one of the ten characters (not a number, not None or End).</summary>
    private static bool IsCharacterName(string value, out Season3Works work)
    {
        work = Season3Works.None;
        if (string.IsNullOrEmpty(value) || !Enum.TryParse(value, false, out work)) return false;
        return work >= Season3Works.Singer && work <= Season3Works.Pilot && work.ToString() == value;
    }

    private void OnUpdateNickname(BusEvent evt)
    {
        if (evt?.data is string nickname) ShowNickname(nickname);
    }

    private void ShowNickname(string nickname)
    {
        if (!NicknameText.IsAlive()) return;
        nickname ??= "";
        NicknameText.Text = nickname;
        NicknameText.Transform.Parent?.GameObject.SetActive(nickname.Length > 0);
    }
}

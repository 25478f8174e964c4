/*
 * Builds the grid of avatar buttons from a hidden template and keeps the chosen one in Prefs.
 * LoadView wires the screen's buttons, fills _buttons with one entry per character and shows the
 * tutorial once; a tap on an open avatar runs OnSelectAvatar, which repaints the grid, saves the
 * choice and announces it. Home and Promo share the _away flag, so only the first press counts
 * until a coroutine brings the screen back. Lock state is asked over the dispatcher and read as
 * soon as the dispatch returns.
 */
using System.Collections;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.InfinityScroll.Scripts;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI;

namespace Vondrapix.View.UI.UIAvatars;

/// <summary>
/// The avatar grid: the ten characters, open ones to choose from, closed ones behind a lock. An avatar
/// opens with its own content id or with its character's content. The screen shows as its template
/// makes it; it hides only for the promotion registration and comes back when that closes.
/// </summary>
public class UIAvatarsView : BaseView
{
    public const string CurrentAvatarKey = "selected_avatar_3";
    public const string TutorialShowedKey = "avatar_tutorial_showed_3";
    public const string AvatarIdFormat = "{0}_avatar";
    public const string PrefabPath = "Prefabs/UI/UIAvatars";
    private const string StartScreenPath = "Prefabs/UI/UIStartScreen";
    private const string RegisterPromotionPath = "Prefabs/UI/UIRegisterPromotion";

    public UIAvatarButton ButtonPrefab;
    public Transform Content;
    public Button HomeButton;
    public Button PromoButton;
    public Button TutoorialCloseButton;
    public UIBaseAnimationsBehaviour TutorialAnimator;
    public ScrollRect MainScrollRect;
    public Scrollbar MainScrollbar;

    private readonly Dictionary<Season3Works, UIAvatarButton> _buttons = new();
    /// <summary>
    /// Set by the first press of Home or Promo and cleared by LoadView or by the callback of the
    /// returning Show; while it is set, both buttons do nothing.
    /// </summary>
    private bool _away;

    public IReadOnlyDictionary<Season3Works, UIAvatarButton> Buttons => _buttons;

    public void LoadView()
    {
        _away = false;
        AddListenerToButton(HomeButton, OnBackButton);
        AddListenerToButton(PromoButton, OnPromoButton);
        AddListenerToButton(TutoorialCloseButton, CloseTutorial);
        if (MainScrollRect != null && MainScrollbar != null) MainScrollRect.VerticalScrollbar = MainScrollbar;

        // The choice is stored as the enum member's name, so renaming a member of Season3Works
        // loses a saved choice.
        var stored = Prefs.GetString(CurrentAvatarKey, "");
        if (ButtonPrefab != null) BuildButtons(stored);
        ShowTutorialOnce();
    }

    public void RemoveView()
    {
    }

    public void OnSelectAvatar(Season3Works work)
    {
        // Each button is updated, so the previous choice loses its ring and can be pressed again.
        // Saving comes before the event, so a listener that reads CurrentAvatarKey finds the new
        // name.
        foreach (var (w, button) in _buttons) button.SetSelected(w == work);
        Prefs.SetString(CurrentAvatarKey, work.ToString());
        Prefs.Save(); // a kill must not bring the old avatar back
        dispatcher?.Dispatch(EventGlobal.E_UpdateAvatar);
    }

    public void OnBackButton()
    {
        if (_away) return;
        _away = true;
        dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(StartScreenPath));
        dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
    }

    /// <summary>Hide for the registration and watch it: once it is closed this screen is usable again.</summary>
    public void OnPromoButton()
    {
        if (_away) return;
        _away = true;
        Hide(() =>
        {
            dispatcher?.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(RegisterPromotionPath));
            // The coroutine below starts in this case too: its loop finds no registration and
            // ends, and the screen shows itself again instead of staying hidden.
            if (!UIScreenResourcePath.IsContainsInScene(RegisterPromotionPath))
                Log.Warning("Avatars: the registration did not open; the avatars come back");
            StartCoroutine(ComeBackAfterRegistration());
        });
    }

    private IEnumerator ComeBackAfterRegistration()
    {
        while (UIScreenResourcePath.IsContainsInScene(RegisterPromotionPath)) yield return null;
        // a registration that went on to the menu leaves it in charge; otherwise this screen returns
        if (UIScreenResourcePath.IsContainsInScene(StartScreenPath))
        {
            dispatcher?.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, new ResourcePrefabModel(PrefabPath));
            yield break;
        }
        // Clearing the flag in Show's callback keeps Home and Promo dead until Show reports back.
        Show(() => _away = false);
    }

    private void BuildButtons(string stored)
    {
        // Copies from an earlier load go first, so loading again replaces the grid instead of
        // doubling it.
        foreach (var old in _buttons.Values)
            if (old.IsAlive()) EngineObject.Destroy(old.GameObject);
        _buttons.Clear();
        ButtonPrefab.GameObject.SetActive(false);

        var sprites = Season3WorksScriptableObject.GetCollectionAvatarSprites();
        var locks = Season3WorksScriptableObject.GetLockAvatarSprites();
        var selects = Season3WorksScriptableObject.GetSelectedAvatarSprites();
        var parent = Content ?? ButtonPrefab.GameObject.Transform.Parent;
        // Runs from Singer up to, but not including, End. The sprite lists must follow the enum's
        // order, shifted by one: the member with value 3 takes entry 2 of each list.
        for (var value = (int)Season3Works.Singer; value < (int)Season3Works.End; value++)
        {
            var work = (Season3Works)value;
            var copy = TemplateCopier.Copy(ButtonPrefab.GameObject, parent);
            copy.Name = "Avatar" + value;
            var button = copy.GetComponent<UIAvatarButton>();
            // Must come before SetSprite, or the pictures could be drawn into the template's
            // images.
            PointIntoCopy(button, ButtonPrefab);
            button.SetSprite(At(sprites, value - 1), At(locks, value - 1), At(selects, value - 1));

            var avatarId = string.Format(AvatarIdFormat, work);
            var locked = !IsOpened(avatarId);
            // For Singer the ids are "Singer_avatar" and "Singer". If only the second is open, the
            // avatar opens here and its own id is sent for unlocking.
            if (locked && IsOpened(work.ToString()))
            {
                locked = false;
                dispatcher?.Dispatch(EventGlobal.E_UnlockContent, avatarId);
            }
            button.SetLocked(locked);
            copy.SetActive(true);
            button.SetSelected(stored == work.ToString());
            button.SelectButton?.OnClick.RemoveAllListeners();
            // The handler is chosen once, from the lock state at this moment: a locked avatar
            // keeps its empty one until the grid is built again. Each pass has its own work
            // variable, so each handler selects its own character.
            button.AddListenerToButton(locked ? () => { } : () => OnSelectAvatar(work));
            _buttons[work] = button;
        }
    }

    /// <summary>
    /// The answer arrives through the callback in the model and is read right after Dispatch, so
    /// the handler must reply before it returns. With no dispatcher or no reply the content counts
    /// as closed.
    /// </summary>
    private bool IsOpened(string contentId)
    {
        var opened = false;
        dispatcher?.Dispatch(EventGlobal.E_CheckContentOpened, new CheckOpenContentModel(contentId, o => opened = o));
        return opened;
    }

    private void ShowTutorialOnce()
    {
        if (TutorialAnimator == null) return;
        if (Prefs.GetInt(TutorialShowedKey, 0) != 0)
        {
            TutorialAnimator.GameObject.SetActive(false);
            return;
        }
        // Saved before the panel appears, so closing the app during the tutorial does not bring it
        // up again.
        Prefs.SetInt(TutorialShowedKey, 1);
        Prefs.Save();
        TutorialAnimator.GameObject.SetActive(true);
        TutorialAnimator.PanelShow(null);
    }

    private void CloseTutorial()
    {
        if (TutorialAnimator == null) return;
        var panel = TutorialAnimator;
        panel.PanelHide(() =>
        {
            // The screen may be destroyed while the panel is still hiding, hence the check before
            // touching it.
            if (panel.IsAlive()) panel.GameObject.SetActive(false);
        });
    }

    /// <summary>The copier can leave a component reference on the template's child; point each one at the copy's own.</summary>
    private static void PointIntoCopy(UIAvatarButton copy, UIAvatarButton template)
    {
        copy.ColoringImage = Counterpart(template.ColoringImage, template, copy);
        copy.LockImage = Counterpart(template.LockImage, template, copy);
        copy.SelectImage = Counterpart(template.SelectImage, template, copy);
        copy.SelectButton = Counterpart(template.SelectButton, template, copy);
    }

    /// <summary>
    /// Climbs from the part to the template's root collecting names, then follows the same path
    /// under the copy: a picture in child "Lock" gives "Lock", and a part on the root itself gives
    /// an empty path and the copy's root. Children must therefore keep their names in the copy. A
    /// missing part or path gives null.
    /// </summary>
    private static T Counterpart<T>(T part, Component templateRoot, Component copyRoot) where T : Component
    {
        if (part == null) return null;
        var path = new List<string>();
        for (var t = part.GameObject.Transform; t != null && t != templateRoot.GameObject.Transform; t = t.Parent) path.Insert(0, t.GameObject.Name);
        var found = path.Count == 0 ? copyRoot.GameObject.Transform : copyRoot.GameObject.Transform.Find(string.Join("/", path));
        return found?.GameObject.GetComponent<T>();
    }

    /// <summary>
    /// An index outside the list, or no list, gives null; SetSprite then uses the plain picture for
    /// a missing lock or chosen one.
    /// </summary>
    private static Sprite At(List<Sprite> list, int index) => list != null && index >= 0 && index < list.Count ? list[index] : null;
}

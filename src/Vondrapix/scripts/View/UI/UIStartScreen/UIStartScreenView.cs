/*
 * Runs the menu's island carousel, its first-launch and quiz decisions, and the ways out to other
 * screens. Update calls Drag, which moves the islands through Follow and on release either swipes
 * or springs back; both animations end in EnableButton, which sets the exact rest layout.
 * CurrentIndex is the shared position in ButtonsList, MainMenuRooms and BottomIslandsSprites, so
 * these lists must keep the same order. Room buttons go through Leave, where _isLeaving blocks a
 * second exit. The intro steers the screen through dispatcher events, some of which restrict the
 * swipe direction.
 */
using System.Collections;
using System.Numerics;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.Seazons;
using Vondrapix.Other.UI.Carousel;
using Vondrapix.Services.Sound;
using EngineInput = Vondrapix.Engine.Input.Input;

namespace Vondrapix.View.UI.UIStartScreen;

/// <summary>
/// The main menu: a wrapping carousel of islands, one per room, swiped with the finger; each island
/// carries its room's button, but the dinosaur room's, on which the 3D character stands. On load it picks the avatar, chooses the room to show and decides
/// between the intro tutorial (first launch) and the once-per-run registration offer and quiz wait.
/// Lifecycle: the mediator calls <see cref="LoadView"/> when the object starts and
/// <see cref="RemoveView"/> when it is disabled or destroyed; the drag runs in Update.
/// </summary>
public class UIStartScreenView : BaseView
{
    /// <summary>
    /// These numbers are not carousel positions: LoadView finds a room's island by its place in
    /// MainMenuRooms.
    /// </summary>
    public enum MainMenuRoom
    {
        DinoRoom = 0,
        ArtRoom = 1,
        GamesRoom = 2,
        Settings = 3,
        Collection = 4,
    }

    /// <summary>
    /// TryOpenFinalQuiz opens the quiz only while this key is exactly 1 and FinalQuizShowedKey is
    /// still 0.
    /// </summary>
    public const string FinalQuizKey = "final_quiz_opened";
    public const string FinalQuizShowedKey = "final_quiz_showed";
    public const string TutorialShowedPrefsKey = "intro_tutorial_showed_3";
    public const string TutorialAvatarShowedPrefsKey = "avatar_tutorial_showed_3";
    /// <summary>
    /// Holds the name of a Season3Works member, not its number; StoredAvatar rejects anything else.
    /// </summary>
    public const string SelectedAvatarPrefsKey = "selected_avatar_3";
    public const string SavedRegisterNamePrefsKey = "saved_register_name";

    /// <summary>
    /// A drag this long sets _isOnSwipe, which makes most room buttons ignore the release. It does
    /// not decide whether the room changes; MinPercentToSwipe does.
    /// </summary>
    public const float SwipeStartPixels = 100f;
    /// <summary>
    /// A failed swipe longer than this springs back with the slide sound, a shorter one silently,
    /// so plain taps make no noise.
    /// </summary>
    public const float SlideSoundPixels = 50f;
    public const float BottomIslandDrop = -500f;
    public const float QuizDelay = 2f;

    private const string StartScreenPath = "Prefabs/UI/UIStartScreen";
    private const string DinoUIPath = "Prefabs/UI/DinoUI";
    private const string IntroTutorialPath = "Prefabs/UI/UIIntroTutorial";
    private const string RegisterPromotionPath = "Prefabs/UI/UIRegisterPromotion";
    private const string PromoRulesPath = "Prefabs/UI/UIPromoRules";

    // ---- buttons and objects of the template
    public Button AvatarButton;
    public Button PuzzleColoringButton;
    public Button BreakerBallsButton;
    public Button SettingsButton;
    public Button CollectionButton;
    public Button UnlockAllLevels;
    public Button CardCollectedButton;
    public Image AvatarImage;
    public Image CardImage;
    public GameObject TutorialGameDinoGo;
    public GameObject AvatarAttentionGo;
    public GameObject CardShowGo;

    // ---- carousel
    public List<UIIslandRectTransform> ButtonsList = new();
    /// <summary>
    /// Entry i names the room of ButtonsList[i]; a room missing here cannot be chosen through event
    /// data.
    /// </summary>
    public List<MainMenuRoom> MainMenuRooms = new();
    public List<UIWaveContainer> WavesList = new();
    /// <summary>
    /// X is the scale of the waiting islands, Y that of the centred one.
    /// </summary>
    public Vector2 MinMaxButtonsScale = new(0.7f, 1f);
    /// <summary>
    /// Distance in UI units of a waiting neighbour from its side anchor. Follow also uses it as the
    /// island travel for a drag across the full screen width, and divides by it, so it must not be
    /// 0.
    /// </summary>
    public float LeftRightOutPosition = 1000f;
    public float IslandsAnimTime = 1f;
    /// <summary>
    /// Share of the screen width a drag must cover to change the room: on a 1080 pixel wide screen
    /// 0.2 means 216 pixels.
    /// </summary>
    public float MinPercentToSwipe = 0.2f;
    public int CurrentIndex;
    public Image BottomIslandImage;
    public List<Sprite> BottomIslandsSprites = new();
    public RectTransform BottomIslandRect;
    public GameObject BottomIslandAttention;

    // ---- per run
    public static bool IsRegistrationShowed;
    /// <summary>
    /// Overwritten from Prefs on each load; the stored value decides whether the intro runs.
    /// </summary>
    public static bool _isTutorialShowed;

    // ---- drag and tutorial state
    public Vector2 _startPosition;
    /// <summary>
    /// Pointer position at the last handled frame, used for the step in Follow; _startPosition
    /// stays at the press, for the total distance.
    /// </summary>
    public Vector2 _lastPosition;
    /// <summary>
    /// True while a press that began on this menu is held; presses on other screens never set it.
    /// </summary>
    public bool _isTap;
    /// <summary>
    /// Outlives the release until the end of that frame, so a button click caused by the same
    /// release can still see it.
    /// </summary>
    public bool _isOnSwipe;
    /// <summary>
    /// The tutorial is waiting for OnLeftSwipe; until that happens, a swipe the other way springs
    /// back. _isSwipeRight is the mirror case.
    /// </summary>
    public bool _isSwipeLeft;
    public bool _isSwipeRight;

    /// <summary>The screen is on its way out: nothing starts another exit or a drag.</summary>
    public bool _isLeaving;

    /// <summary>
    /// Remembers what was registered under which key, so RemoveView can undo precisely that.
    /// </summary>
    private readonly List<(object Key, PlainListener Listener)> _listeners = new();
    private readonly List<UiRaycastResult> _hits = new();
    private PlainListener _onBack;

    /// <summary>The islands' rest x of a neighbour is this far outside its screen edge; islands further round wait further out.</summary>
    private float ParkedX => 3 * LeftRightOutPosition;

    public static void ResetStatics()
    {
        IsRegistrationShowed = false;
        _isTutorialShowed = false;
    }

    // ================================================================ loading

    public void LoadView()
    {
        // These flags may be left over from an earlier opening; a stale _isLeaving would block
        // dragging and the exits.
        _isLeaving = false;
        _isTap = false;
        _isOnSwipe = false;
        AddListeners();
        SFXManager.PlayBGM("menu_music_loop");
        AddListenerToButton(SettingsButton, OnSettingsButton);
        AddListenerToButton(PuzzleColoringButton, OnSelectGameButton);
        // The intro check sits here and not in the handler, because E_TutorialToGame calls the
        // same handler while the intro is still open.
        AddListenerToButton(BreakerBallsButton, () =>
        {
            if (!IsIntroOpen) OnBreakerBallsButtonGameButton();
        });
        AddListenerToButton(CollectionButton, OnCollectionButton);
        AddListenerToButton(AvatarButton, OnAvatarButton);
        if (UnlockAllLevels.IsAlive())
        {
            UnlockAllLevels.GameObject.SetActive(UIEmail.UIEmailView.isCheatsEnable);
            AddListenerToButton(UnlockAllLevels, OnUnlockAllLevels);
        }
        if (CardShowGo.IsAlive()) CardShowGo.SetActive(false);
        if (TutorialGameDinoGo.IsAlive()) TutorialGameDinoGo.SetActive(false);

        UIRegisterPromotion.UIRegisterPromotionView.TrySendFullCollectionData();

        SetAvatar();

        // A screen that returns here can name its room, as the settings do. A room without an
        // island leaves CurrentIndex as it was.
        if (EventData is MainMenuRoom room)
        {
            var at = MainMenuRooms.IndexOf(room);
            if (at >= 0 && at < ButtonsList.Count) CurrentIndex = at;
        }
        EnableButton(CurrentIndex, true);

        _isTutorialShowed = Prefs.GetInt(TutorialShowedPrefsKey) != 0;
        SetActive(AvatarAttentionGo, Prefs.GetInt(TutorialAvatarShowedPrefsKey) == 0);

        if (_isTutorialShowed)
        {
            // The flag is set even when a name is already stored, so the offer is considered once
            // per run, not on each return to the menu.
            if (!IsRegistrationShowed)
            {
                IsRegistrationShowed = true;
                if (!Prefs.HasKey(SavedRegisterNamePrefsKey)) Open(RegisterPromotionPath);
            }
            dispatcher.Dispatch(EventGlobal.E_GetGlobalTime);
            Show(null);
            StartCoroutine(TryOpenFinalQuiz());
        }
        else
        {
            // The first launch starts at the collection island. The layout above was built for the
            // earlier index, so it has to be set again.
            var collection = MainMenuRooms.IndexOf(MainMenuRoom.Collection);
            if (collection >= 0 && collection < ButtonsList.Count) CurrentIndex = collection;
            // Hidden while the intro runs; OnIntroFinished decides again from Prefs.
            SetActive(AvatarAttentionGo, false);
            EnableButton(CurrentIndex, false);
            // Only the static is set here. The stored key is written in OnIntroFinished, so
            // quitting halfway shows the intro again at the next launch.
            _isTutorialShowed = true;
            Open(IntroTutorialPath);
            Show(null);
        }
    }

    public void RemoveView()
    {
        // Clearing the list afterwards makes a second call harmless, which AddListeners depends
        // on.
        foreach (var (key, listener) in _listeners) dispatcher?.RemoveListener(key, listener);
        _listeners.Clear();
    }

    private void AddListeners()
    {
        // Drops earlier registrations first; otherwise loading twice would make each event run its
        // handler twice.
        RemoveView();
        Listen(EventGlobal.E_TutorialWaitLeft, (PlainListener)TutorialLeft);
        Listen(EventGlobal.E_TutorialWaitRight, (PlainListener)TutorialRight);
        Listen(EventGlobal.E_TutorialToGame, OnBreakerBallsButtonGameButton);
        Listen(EventGlobal.E_IntroEnded, (PlainListener)OnIntroFinished);
        Listen(EventGlobal.E_TutorialGetFreeDino, (PlainListener)OnTutorialFreeDino);
        Listen(EventGlobal.E_TutorialGameDinoShow, (PlainListener)OnTutorialDinoGameShow);
        Listen(EventGlobal.E_TutorialGameDinoHide, (PlainListener)OnTutorialDinoGameHide);
        _onBack ??= OnAppBack;
        Listen(EventGlobal.E_AppBackButton, _onBack);
    }

    private void Listen(object key, PlainListener listener)
    {
        // Nothing is recorded without a dispatcher, so the list holds only listeners that were
        // really added.
        if (dispatcher == null) return;
        dispatcher.AddListener(key, listener);
        _listeners.Add((key, listener));
    }

    /// <summary>Give a first-time user a random character, and show the avatar's character in the viewer.</summary>
    private void SetAvatar()
    {
        var stored = Prefs.GetString(SelectedAvatarPrefsKey, "");
        if (string.IsNullOrEmpty(stored))
        {
            var work = (Season3Works)RandomSource.Range((int)Season3Works.Singer, (int)Season3Works.Pilot + 1);
            // The enum name is stored and also builds the unlock key, for example "Singer_avatar",
            // so the chosen avatar is unlocked together with its selection.
            stored = work.ToString();
            Prefs.SetString(SelectedAvatarPrefsKey, stored);
            MainContextView.DispatchStrangeEvent(EventGlobal.E_UnlockContent, stored + "_avatar");
            Prefs.Save();
        }
        // A stored name that matches no character only logs a warning; it is neither replaced nor
        // shown.
        if (StoredAvatar(stored) is { } chosen)
        {
            dispatcher.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, chosen);
            ShowBadge(chosen);
        }
        else
        {
            Log.Warning($"Start screen: stored avatar '{stored}' names no character");
        }
    }

    /// <summary>
    /// TryParse also accepts numbers, such as "3", and names with spaces around them. Comparing
    /// with the member's own name rejects those, and the range test rejects the None and End
    /// markers.
    /// </summary>
    private static Season3Works? StoredAvatar(string stored) =>
        Enum.TryParse<Season3Works>(stored, out var chosen) && chosen > Season3Works.None && chosen < Season3Works.End
        && Enum.IsDefined(chosen) && stored == chosen.ToString() ? chosen : null;

    private void ShowBadge(Season3Works work)
    {
        if (!AvatarImage.IsAlive()) return;
        var sprites = Season3WorksScriptableObject.GetAvatarSprites();
        // The sprite list starts at 0 and the characters at 1, so character 1 uses sprite 0. A
        // missing sprite leaves the present picture.
        var i = (int)work - 1;
        if (i >= 0 && i < sprites.Count && sprites[i] != null) AvatarImage.Sprite = sprites[i];
    }

    // ================================================================ final quiz

    /// <summary>
    /// Two seconds after the menu is shown, open the unlocked quiz. The wait starts only while no
    /// registration screen is open, so the quiz never lands on top of the form.
    /// </summary>
    public IEnumerator TryOpenFinalQuiz()
    {
        // Ends the routine at once unless the quiz is unlocked and not yet shown.
        if (Prefs.GetInt(FinalQuizShowedKey) != 0 || Prefs.GetInt(FinalQuizKey) != 1) yield break;
        while (true)
        {
            while (IsRegistrationOpen) yield return null;
            // The form may open during this delay, so it is checked again below; if it is there,
            // the loop waits for it to close and then counts the full delay anew.
            yield return new WaitForSeconds(QuizDelay);
            // Another exit has started in the meantime, and the quiz must not compete with it.
            if (_isLeaving) yield break;
            if (!IsRegistrationOpen) break;
        }
        OpenFinalQuiz();
    }

    /// <summary>
    /// The promotion rules count as well, because they belong to the same registration flow.
    /// </summary>
    public static bool IsRegistrationOpen => UIScreenResourcePath.IsContainsInScene(RegisterPromotionPath, PromoRulesPath);

    public void OpenFinalQuiz() =>
        Leave("Prefabs/UI/UIFinalQuiz", () => Close(StartScreenPath, DinoUIPath));

    // ================================================================ room buttons

    /// <summary>While the intro runs, only its own steps move the child on.</summary>
    private static bool IsIntroOpen => UIScreenResourcePath.IsContainsInScene(IntroTutorialPath);

    public void OnSelectGameButton()
    {
        // Letting go of a drag over the island's button can also count as a click; the flag keeps
        // a swipe from opening the room.
        if (_isOnSwipe || IsIntroOpen) return;
        Leave("Prefabs/UI/UIMap", () => Close(StartScreenPath, DinoUIPath));
    }

    public void OnBreakerBallsButtonGameButton()
    {
        // No intro check here, since the tutorial itself sends the child through this handler.
        if (_isOnSwipe) return;
        Leave("Prefabs/UI/UISelectGame2", () => Close(StartScreenPath));
    }

    public void OnCollectionButton()
    {
        if (_isOnSwipe || IsIntroOpen) return;
        Leave("Prefabs/UI/UICollection", () => Close(StartScreenPath));
    }

    /// <summary>The settings open for everyone (sound and music); their links to the outside ask the parent gate.</summary>
    public void OnSettingsButton()
    {
        // Leave would also refuse a second exit, but only after the click sound had played, so
        // _isLeaving is tested here too.
        if (_isOnSwipe || _isLeaving || IsIntroOpen) return;
        SFXManager.PlaySFX("button");
        Leave("Prefabs/UI/UISettings", () => Close(StartScreenPath));
    }

    public void OnAvatarButton()
    {
        if (IsIntroOpen) return;
        Leave("Prefabs/UI/UIAvatars", () => Close(StartScreenPath));
    }

    /// <summary>
    /// Hide, open the next screen, and close this one only when the next one really opened;
    /// when it did not (a missing template), the menu comes back and stays usable.
    /// </summary>
    private void Leave(string next, Action closeBehind)
    {
        // Hide ends later through its callback; until then this flag stops a second button from
        // opening another screen.
        if (_isLeaving) return;
        _isLeaving = true;
        // Forgets a press still being held, so that it does not carry on as a drag if the menu
        // comes back.
        _isTap = false;
        Hide(() =>
        {
            Open(next);
            // Relies on the open command having created the screen by the time Dispatch returns; a
            // delayed creation would be taken for a failure.
            if (!UIScreenResourcePath.IsContainsInScene(next))
            {
                Log.Warning($"Start screen: \"{next}\" did not open, the menu stays");
                // Released before the menu is shown again, otherwise its buttons and the drag
                // would stay dead.
                _isLeaving = false;
                Show(null);
                return;
            }
            closeBehind();
        });
    }

    private void Open(string path, object data = null) =>
        dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Close(params string[] paths)
    {
        foreach (var path in paths) dispatcher.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
    }

    /// <summary>Debug: open every map level, all ten avatars and the final quiz.</summary>
    public void OnUnlockAllLevels()
    {
        for (var w = Season3Works.Singer; w <= Season3Works.Pilot; w++)
            dispatcher.Dispatch(EventGlobal.E_UnlockContent, string.Format("{0}_avatar", w));
        for (var i = 0; i < 10; i++) Prefs.SetInt("map_level_" + i, 3);
        // The menu reads this only when LoadView starts TryOpenFinalQuiz, so the quiz does not
        // open right after the button is pressed.
        Prefs.SetInt(FinalQuizKey, 1);
        Prefs.SetInt("map_last_level", 10);
        Prefs.Save();
    }

    /// <summary>The back key closes the free-card reveal when it is the top thing on screen; nothing else here reacts.</summary>
    private void OnAppBack()
    {
        // The back key reaches this listener even when another screen lies on top, so the card is
        // collected only if nothing covers it.
        if (!CardShowGo.IsAlive() || !CardShowGo.ActiveSelf || IsCoveredByAnotherScreen()) return;
        CollectCard();
    }

    /// <summary>Whether a screen other than the intro tutorial draws above this one.</summary>
    private bool IsCoveredByAnotherScreen()
    {
        var own = GetComponent<Canvas>();
        // Without a canvas of its own the menu counts as order 0.
        var order = own?.SortingOrder ?? 0;
        var intro = UIScreenResourcePath.GetFileName(IntroTutorialPath);
        foreach (var canvas in World.Current.Ui.Canvases)
        {
            // Nested and inactive canvases are skipped: only a visible root canvas can be a screen
            // that covers this one.
            if (!canvas.IsAlive() || !canvas.IsRootCanvas || canvas == own || !canvas.GameObject.ActiveInHierarchy) continue;
            // The intro may lie above the card it hands out, so it does not count; neither does a
            // canvas with the same or a lower order.
            if (canvas.GameObject.Name == intro || canvas.SortingOrder <= order) continue;
            // The name must also belong to a known screen prefab, so other top-level canvases do
            // not block the back key.
            if (canvas.GameObject.Transform.Parent == null && UIScreenResourcePath.All.Any(p => UIScreenResourcePath.GetFileName(p) == canvas.GameObject.Name))
                return true;
        }
        return false;
    }

    // ================================================================ tutorial hooks

    public void TutorialLeft() => _isSwipeLeft = true;

    /// <summary>
    /// Only arms the step; OnRightSwipe clears the flag and reports completion to the tutorial.
    /// </summary>
    public void TutorialRight() => _isSwipeRight = true;

    public void OnIntroFinished()
    {
        // Stored before the intro is closed. From the next load on, LoadView takes the regular
        // branch with the registration offer and the quiz.
        Prefs.SetInt(TutorialShowedPrefsKey, 1);
        Prefs.Save();
        if (UIScreenResourcePath.IsContainsInScene(IntroTutorialPath)) Close(IntroTutorialPath);
        SetActive(AvatarAttentionGo, Prefs.GetInt(TutorialAvatarShowedPrefsKey) == 0);
    }

    /// <summary>The intro's gift: the monster, its avatar, jigsaw and colouring picture, shown on a card.</summary>
    public void OnTutorialFreeDino()
    {
        const Seazon2MonstersEnum gift = Seazon2MonstersEnum.Monster_002_prychesun;
        SetActive(CardShowGo, true);
        ShowGiftCard(gift);
        dispatcher.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, gift);
        AddListenerToButton(CardCollectedButton, CollectCard);
        // Four separate unlock keys come from one name: the plain "Monster_002_prychesun" and the
        // same with _avatar, _puzzle and _coloring added.
        dispatcher.Dispatch(EventGlobal.E_UnlockContent, gift.ToString());
        dispatcher.Dispatch(EventGlobal.E_UnlockContent, gift + "_avatar");
        dispatcher.Dispatch(EventGlobal.E_UnlockContent, string.Format("{0}_puzzle", gift));
        dispatcher.Dispatch(EventGlobal.E_UnlockContent, string.Format("{0}_coloring", gift));
    }

    /// <summary>
    /// Reached from the card's button and from the back key, so both ways put the character viewer
    /// back in the same state.
    /// </summary>
    private void CollectCard()
    {
        SetActive(CardShowGo, false);
        dispatcher.Dispatch(EventGlobal.E_HideAllDinosRenderTextures);
        // the gift's monster is put away; the child's own character comes back onto its island
        if (StoredAvatar(Prefs.GetString(SelectedAvatarPrefsKey, "")) is { } avatar)
            dispatcher.Dispatch(EventGlobal.E_GetDinosRenderTextureByName, avatar);
    }

    private void ShowGiftCard(Seazon2MonstersEnum monster)
    {
        if (!CardImage.IsAlive()) return;
        // Card sprites are named without the prefix: "Monster_002_prychesun" is looked up as
        // "002_prychesun". Without a match the card keeps its present picture.
        var name = monster.ToString().Replace("Monster_", "");
        var sprite = DinosaursSpritesScriptableObject.GetSeazon2CardSprites().FirstOrDefault(s => s != null && s.Name == name);
        if (sprite != null) CardImage.Sprite = sprite;
    }

    public void OnTutorialDinoGameShow() => SetActive(TutorialGameDinoGo, true);

    public void OnTutorialDinoGameHide() => SetActive(TutorialGameDinoGo, false);

    /// <summary>Hides the bottom island's attention mark (the index is not used).</summary>
    public void SetIslandAttention(int index) => SetActive(BottomIslandAttention, false);

    private static void SetActive(GameObject go, bool on)
    {
        // Objects that are not alive are skipped, so callers need no check of their own.
        if (go.IsAlive()) go.SetActive(on);
    }

    // ================================================================ carousel

    public int GetNextButtonIndex(int index) => ButtonsList.Count == 0 ? 0 : (index + 1) % ButtonsList.Count;

    /// <summary>
    /// Adding the count before the remainder keeps the result from going negative: with five
    /// islands, index 0 gives (0 - 1 + 5) % 5 = 4.
    /// </summary>
    public int GetPreviousButtonIndex(int index) => ButtonsList.Count == 0 ? 0 : (index - 1 + ButtonsList.Count) % ButtonsList.Count;

    /// <summary>
    /// Returns null for a bad index or a dead island; SetPos and DoAnim ignore such a rectangle, so
    /// callers pass the result straight on.
    /// </summary>
    private RectTransform IslandRect(int index) =>
        index >= 0 && index < ButtonsList.Count && ButtonsList[index].IsAlive() ? ButtonsList[index].Rect : null;

    /// <summary>
    /// Positions are offsets from these bottom-edge anchors, so "outside the left edge" needs no
    /// knowledge of the screen width.
    /// </summary>
    private static readonly Vector2 CentreAnchor = new(0.5f, 0f);
    private static readonly Vector2 LeftAnchor = new(0f, 0f);
    private static readonly Vector2 RightAnchor = new(1f, 0f);

    /// <summary>Rest layout: current island in the bottom centre, neighbours waiting outside the edges.</summary>
    public void EnableButton(int index, bool isAnimated)
    {
        // The layout follows CurrentIndex, not the index argument. isAnimated moves nothing; it
        // only decides whether the centred island's OnIslandGoToCenter is invoked.
        SetActive(BottomIslandAttention, false);
        if (ButtonsList.Count == 0) return;
        // The index may come from the template or an earlier state, so it is brought into range
        // before it is used.
        CurrentIndex = Math.Clamp(CurrentIndex, 0, ButtonsList.Count - 1);
        var next = GetNextButtonIndex(CurrentIndex);
        var previous = GetPreviousButtonIndex(CurrentIndex);
        for (var i = 0; i < ButtonsList.Count; i++)
        {
            if (!ButtonsList[i].IsAlive()) continue;
            ButtonsList[i].GameObject.SetActive(true);
            // islands further round wait well outside, so two never stand on one spot
            if (i != CurrentIndex && i != next && i != previous)
                SetPos(ButtonsList[i].Rect, LeftAnchor, new Vector2(-ParkedX, 0), MinMaxButtonsScale.X);
        }
        SetPos(IslandRect(CurrentIndex), CentreAnchor, Vector2.Zero, MinMaxButtonsScale.Y);
        // With two islands, previous and next are the same one, and the later call leaves it
        // waiting on the right.
        SetPos(IslandRect(previous), LeftAnchor, new Vector2(-LeftRightOutPosition, 0), MinMaxButtonsScale.X);
        SetPos(IslandRect(next), RightAnchor, new Vector2(LeftRightOutPosition, 0), MinMaxButtonsScale.X);
        SetBottomSprite();
        if (isAnimated) ButtonsList[CurrentIndex]?.OnIslandGoToCenter?.Invoke();
    }

    private void SetBottomSprite()
    {
        // With no sprite for this index, the bottom island keeps the one it had.
        if (BottomIslandImage.IsAlive() && CurrentIndex < BottomIslandsSprites.Count && BottomIslandsSprites[CurrentIndex] != null)
            BottomIslandImage.Sprite = BottomIslandsSprites[CurrentIndex];
    }

    public void SetPos(RectTransform rect, Vector2 minMaxAnchor, Vector2 anchorPos, float scale)
    {
        if (!rect.IsAlive()) return;
        // A tween still running on this rectangle would overwrite the values set below in the next
        // frame.
        Tweens.KillTweensOf(rect);
        rect.AnchorMin = minMaxAnchor;
        rect.AnchorMax = minMaxAnchor;
        rect.AnchoredPosition = anchorPos;
        rect.LocalScale = new Vector3(scale);
    }

    public void DoAnim(RectTransform rect, Vector2 minMaxAnchor, Vector2 anchorPos, float scale, Action onEnd)
    {
        if (!rect.IsAlive()) return;
        Tweens.KillTweensOf(rect);
        var fromMin = rect.AnchorMin;
        var fromMax = rect.AnchorMax;
        var t = 0f;
        // Moves the anchors along with the position, as the rest places use different ones.
        // Halfway from the centre (0.5) to the right (1), the anchor x is 0.75. SetTarget ties
        // this tween to the rectangle so that KillTweensOf finds it too.
        Tweens.To(() => t, v =>
        {
            t = v;
            rect.AnchorMin = Vector2.Lerp(fromMin, minMaxAnchor, v);
            rect.AnchorMax = Vector2.Lerp(fromMax, minMaxAnchor, v);
        }, 1f, IslandsAnimTime).SetTarget(rect);
        rect.TweenScale(scale, IslandsAnimTime);
        var move = rect.TweenAnchoredPosition(anchorPos, IslandsAnimTime);
        // Only the position tween carries onEnd, so it is called once although three tweens run.
        if (onEnd != null) move.OnComplete(onEnd);
    }

    public IEnumerator WaitAct(float time, Action act)
    {
        yield return new WaitForSeconds(time);
        act?.Invoke();
    }

    public IEnumerator WaitFrame(Action act)
    {
        yield return WaitForEndOfFrame.Instance;
        act?.Invoke();
    }

    /// <summary>The finger moved right: the previous room comes in.</summary>
    public void OnLeftSwipe()
    {
        // The tutorial wants the other direction: the islands spring back and the flag stays set
        // for another try.
        if (_isSwipeRight)
        {
            OnReturnPosition(true);
            return;
        }
        Swipe(-1);
        if (_isSwipeLeft)
        {
            // Cleared before the event goes out, so a handler may arm the next step at once
            // without having it wiped here.
            _isSwipeLeft = false;
            dispatcher.Dispatch(EventGlobal.E_TutorialLeftComplete);
        }
    }

    /// <summary>The finger moved left: the next room comes in.</summary>
    public void OnRightSwipe()
    {
        if (_isSwipeLeft)
        {
            OnReturnPosition(true);
            return;
        }
        Swipe(+1);
        if (_isSwipeRight)
        {
            _isSwipeRight = false;
            dispatcher.Dispatch(EventGlobal.E_TutorialRightComplete);
        }
    }

    /// <summary>Move one room on: <paramref name="step"/> -1 goes to the previous island, +1 to the next.</summary>
    private void Swipe(int step)
    {
        if (ButtonsList.Count == 0) return;
        var old = CurrentIndex;
        // Changed before the animation starts, so from here on "current" means the incoming island
        // and old the outgoing one.
        CurrentIndex = step < 0 ? GetPreviousButtonIndex(CurrentIndex) : GetNextButtonIndex(CurrentIndex);
        SFXManager.PlaySFX("menu_slide");
        foreach (var island in ButtonsList)
            if (island.IsAlive()) island.GameObject.SetActive(true);

        // The closing EnableButton call replaces the animated values with the exact rest layout
        // and tells the island that it has arrived.
        DoAnim(IslandRect(CurrentIndex), CentreAnchor, Vector2.Zero, MinMaxButtonsScale.Y, () => EnableButton(CurrentIndex, true));
        StartCoroutine(WaitAct(IslandsAnimTime * 0.5f, () => SetActive(BottomIslandAttention, false)));
        if (step < 0)
        {
            // The outgoing island leaves on the side the finger moved to and becomes the next
            // neighbour.
            DoAnim(IslandRect(old), RightAnchor, new Vector2(LeftRightOutPosition, 0), MinMaxButtonsScale.X, null);
            // The new outer neighbour is placed without animation, because it only moves from one
            // waiting place to another.
            SetPos(IslandRect(GetPreviousButtonIndex(CurrentIndex)), LeftAnchor, new Vector2(-LeftRightOutPosition, 0), MinMaxButtonsScale.X);
        }
        else
        {
            DoAnim(IslandRect(old), LeftAnchor, new Vector2(-LeftRightOutPosition, 0), MinMaxButtonsScale.X, null);
            SetPos(IslandRect(GetNextButtonIndex(CurrentIndex)), RightAnchor, new Vector2(LeftRightOutPosition, 0), MinMaxButtonsScale.X);
        }
        // The waves shift the same way as the islands: step -1 gives +1000 with the default
        // distance, step +1 gives -1000.
        foreach (var wave in WavesList)
            if (wave.IsAlive()) wave.SetEndLeftPosition(-step * LeftRightOutPosition, IslandsAnimTime);

        if (BottomIslandRect.IsAlive())
        {
            Tweens.KillTweensOf(BottomIslandRect);
            var bottom = BottomIslandRect;
            // Takes half the time to sink and half to rise; the picture changes at the lowest
            // point, between the two.
            bottom.TweenAnchoredPosition(new Vector2(0, BottomIslandDrop), IslandsAnimTime * 0.5f).OnComplete(() =>
            {
                SetBottomSprite();
                bottom.TweenAnchoredPosition(Vector2.Zero, IslandsAnimTime * 0.5f);
            });
        }
    }

    /// <summary>Spring back to the rest layout.</summary>
    public void OnReturnPosition(bool isSound)
    {
        // Stays silent while the registration form or its rules are open, although the islands
        // still return.
        if (isSound && !UIScreenResourcePath.IsContainsInScene(PromoRulesPath, RegisterPromotionPath)) SFXManager.PlaySFX("menu_slide");
        if (ButtonsList.Count == 0) return;
        // Passes false because the room did not change, so OnIslandGoToCenter is not invoked
        // again.
        DoAnim(IslandRect(CurrentIndex), CentreAnchor, Vector2.Zero, MinMaxButtonsScale.Y, () => EnableButton(CurrentIndex, false));
        DoAnim(IslandRect(GetNextButtonIndex(CurrentIndex)), RightAnchor, new Vector2(LeftRightOutPosition, 0), MinMaxButtonsScale.X, null);
        SetPos(IslandRect(GetPreviousButtonIndex(CurrentIndex)), LeftAnchor, new Vector2(-LeftRightOutPosition, 0), MinMaxButtonsScale.X);
        foreach (var wave in WavesList)
            if (wave.IsAlive()) wave.SetEndLeftPosition(0, IslandsAnimTime);
        if (BottomIslandRect.IsAlive())
        {
            Tweens.KillTweensOf(BottomIslandRect);
            BottomIslandRect.TweenAnchoredPosition(Vector2.Zero, IslandsAnimTime * 0.5f);
        }
    }

    protected override void Update()
    {
        base.Update();
        Drag();
    }

    private void Drag()
    {
        if (_isLeaving || ButtonsList.Count == 0) return;
        var introOpen = IsIntroOpen;
        // During the intro, dragging works only while a swipe step is armed; otherwise a press
        // already under way is dropped.
        if (!_isSwipeLeft && !_isSwipeRight && introOpen)
        {
            _isTap = false;
            return;
        }
        var pointer = EngineInput.MousePosition;
        if (EngineInput.GetMouseButtonDown(0))
        {
            // _isTap stays false here, so the rest of this press is ignored as well, even when the
            // finger moves onto the menu.
            if (PressStartsOnAnotherScreen(pointer, introOpen)) return;
            _startPosition = _lastPosition = pointer;
            _isTap = true;
        }
        else if (_isTap && EngineInput.GetMouseButton(0))
        {
            Follow(pointer);
        }
        else if (_isTap)
        {
            _isTap = false;
            var dx = pointer.X - _startPosition.X;
            // On a 1080 pixel wide screen with the default 0.2, a dx of 300 changes the room, 150
            // springs back with sound and 30 returns silently.
            if (MathF.Abs(dx) >= MinPercentToSwipe * Screen.Width)
            {
                if (dx > 0) OnLeftSwipe();
                else OnRightSwipe();
            }
            else
            {
                OnReturnPosition(MathF.Abs(dx) > SlideSoundPixels);
            }
            // Delayed to the end of the frame so that button handlers running on this release
            // still see that it ended a swipe.
            StartCoroutine(WaitFrame(() => _isOnSwipe = false));
        }
    }

    private void Follow(Vector2 p)
    {
        // Once set, the flag stays for the whole press, even if the finger returns to where it
        // began.
        if (MathF.Abs(p.X - _startPosition.X) >= SwipeStartPixels) _isOnSwipe = true;
        var d = p - _lastPosition;
        // At least 1, so a screen width of 0 cannot cause a division by zero.
        var width = Math.Max(1, Screen.Width);
        // Turns pixels into UI units: on a 1080 pixel wide screen, a step of 108 pixels moves the
        // islands by 100 units.
        var shift = d.X * LeftRightOutPosition / width;
        foreach (var island in ButtonsList)
        {
            if (!island.IsAlive()) continue;
            // A slide or spring-back still in progress would pull the island away from the finger.
            Tweens.KillTweensOf(island.Rect);
            var a = island.Rect.AnchoredPosition;
            island.Rect.AnchoredPosition = new Vector2(a.X + shift, a.Y);
        }
        var min = MinMaxButtonsScale.X;
        var max = MinMaxButtonsScale.Y;
        var L = LeftRightOutPosition;
        if (IslandRect(CurrentIndex) is { } current)
        {
            // t is 1 at the centre and 0 at distance L or beyond. At x = 250 with the defaults, t
            // is 0.75, the scale 0.925 and the bottom island's y -125.
            var t = Math.Clamp((L - MathF.Abs(current.AnchoredPosition.X)) / L, 0f, 1f);
            current.LocalScale = new Vector3(Lerp(min, max, t));
            if (BottomIslandRect.IsAlive())
            {
                Tweens.KillTweensOf(BottomIslandRect);
                BottomIslandRect.AnchoredPosition = Vector2.Lerp(new Vector2(0, BottomIslandDrop), Vector2.Zero, t);
            }
        }
        // Skipped when only one island exists, as it is then its own neighbour and has already
        // been scaled as the current one.
        if (IslandRect(GetNextButtonIndex(CurrentIndex)) is { } next && next != IslandRect(CurrentIndex))
        {
            // The neighbour grows only after passing its right-hand anchor: from x = 1000 down to
            // 0 the clamp keeps u at 1 and the scale at 0.7; at x = -500, u is 0.5 and the scale
            // 0.85.
            var u = Math.Clamp((L + next.AnchoredPosition.X) / L, 0f, 1f);
            next.LocalScale = new Vector3(Lerp(max, min, u));
        }
        if (IslandRect(GetPreviousButtonIndex(CurrentIndex)) is { } previous && previous != IslandRect(CurrentIndex))
        {
            // Mirrors the calculation for next: the island waits at a negative x and grows once x
            // rises above 0.
            var v = Math.Clamp((L - previous.AnchoredPosition.X) / L, 0f, 1f);
            previous.LocalScale = new Vector3(Lerp(max, min, v));
        }
        // The waves receive the raw pointer step in pixels, not the converted shift.
        foreach (var wave in WavesList)
            if (wave.IsAlive()) wave.AddLeftPosition(d.X);
        // Updated last, because the step above is measured from the previous position.
        _lastPosition = p;
    }

    /// <summary>
    /// A press on another screen's interface (a popup over the menu) is that screen's, not a swipe;
    /// the intro tutorial's own layer is the exception, since it asks for the swipe.
    /// </summary>
    private bool PressStartsOnAnotherScreen(Vector2 pointer, bool introOpen)
    {
        var ui = World.Current?.Ui;
        if (ui == null) return false;
        ui.RaycastAll(pointer, _hits);
        if (_hits.Count == 0) return false;
        // The first hit is taken as the topmost; only its root decides whose press this is.
        var top = _hits[0];
        var root = top.GameObject?.Transform.Root;
        if (root == null || root == Transform) return false;
        // the character viewer and anything else drawn below the menu does not count
        var own = GetComponent<Canvas>();
        if (own != null && top.Canvas != null && top.Canvas.RootCanvas.SortingOrder <= own.SortingOrder) return false;
        // Without this exception the intro's layer would swallow the very swipe it waits for, and
        // the step could not be completed.
        return !(introOpen && root.GameObject.Name == UIScreenResourcePath.GetFileName(IntroTutorialPath));
    }

    /// <summary>
    /// Does not clamp t; the callers in Follow limit it to 0 to 1 beforehand.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

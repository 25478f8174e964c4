/*
 * Keeps a ring of cards in _images and lays the ones around _index on five anchors. Start builds
 * and sorts the cards for one of two enums and places them. Arrows and swipes only raise
 * isLeftButton or isRightButton; Update lowers the flag, steps _index and calls
 * UpdateImagesPositions, which parents each card to its anchor and slides or snaps it there.
 * Snapped and hidden cards get a Z scale of 0, which Update eases back to 1.
 */
using System.Numerics;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Storage;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Dinosaurs;
using Vondrapix.Other.InfinityScroll.Scripts;
using Vondrapix.Services.Sound;
using Input = Vondrapix.Engine.Input.Input;
using Screen = Vondrapix.Engine.Platform.Screen;

namespace Vondrapix.View.UI.UICollection;

/// <summary>
/// One tab of the collection: a wrapping carousel of cards with the middle card, its two neighbours
/// and one more hidden beyond each of them. Arrows and horizontal swipes of more than 15 % of the
/// screen width move it by one card. Lifecycle: Start (the first time the tab is shown) builds the
/// cards; Update reads swipes, runs the requested move and eases the cards' scale.
/// </summary>
public class UICollectionPart : Behaviour
{
    public const string LastUnlockKey = "LastUnlockContentObject";
    public const float SwipeShare = 0.15f;
    public const float MoveInterval = 0.1f;
    public const float SlideTime = 0.3f;
    /// <summary>
    /// Times the frame time, this is the share of the remaining scale gap closed per frame: 0.02 s
    /// gives 0.07.
    /// </summary>
    public const float ScaleSpeed = 3.5f;

    public RectTransform ImageAnchorLeftHide;
    public RectTransform ImageAnchorLeft;
    public RectTransform ImageAnchorMiddle;
    public RectTransform ImageAnchorRight;
    public RectTransform ImageAnchorRightHide;
    public Button LeftButton;
    public Button RightButton;
    public UICollectionElement ImagePrefab;
    public UiText Dinocount;
    public Slider DinocountSlider;
    /// <summary>
    /// Picks the enum, the sprites and the sort identity, so it must be set before Start runs.
    /// </summary>
    public bool isDino = true;

    /// <summary>
    /// In ring order as sorted by Order, not by member value; _index points into this list.
    /// </summary>
    public List<UICollectionElement> _images = new();
    public int _index;
    public Vector2 mouseButtonDown;
    /// <summary>
    /// Requests raised by the button handlers and used up by Update. Each handler refuses while the
    /// other's request is waiting, so the two do not cancel out.
    /// </summary>
    public bool isLeftButton;
    public bool isRightButton;
    /// <summary>
    /// Starts well in the past so that a press at time 0 passes the interval check: 0 - (-10) is
    /// more than 0.1.
    /// </summary>
    public float lastTime = -10f;

    // a release only counts as a swipe after a press this tab saw
    private bool _pressSeen;

    public int Index => _index;
    public IReadOnlyList<UICollectionElement> Images => _images;

    protected override void Start()
    {
        AddListenerToButton(LeftButton, OnLeftButton);
        AddListenerToButton(RightButton, OnRightButton);
        if (isDino) InitDinoImages();
        else InitMonsterImages();
        UpdateImagesPositions(0, true, true);
    }

    public void InitDinoImages()
    {
        var sprites = DinosaursSpritesScriptableObject.GetCardSprites();
        // Takes the members with values 1 to 33; a new member needs a higher count here and a card
        // sprite carrying its name.
        var members = Enumerable.Range(1, 33).Select(v => (DinosaursEnum)v).ToList();
        Build(members.Select(d => (d.ToString(), (Action<UICollectionElement>)(e => e.Dinosaur = d))), sprites, "<color=#99D6EA>/");
    }

    public void InitMonsterImages()
    {
        var sprites = DinosaursSpritesScriptableObject.GetSeazon2CardSprites();
        var members = Enumerable.Range(1, 24).Select(v => (Seazon2MonstersEnum)v).ToList();
        // The prefix is cut only for the sprite search; Identity still uses the member's full
        // name.
        Build(members.Select(m => (m.ToString().Replace("Monster_", ""), (Action<UICollectionElement>)(e => e.Monster = m))), sprites, "<color=#FFB1C4>/");
    }

    private void Build(IEnumerable<(string spriteName, Action<UICollectionElement> identify)> cards, List<Sprite> sprites, string slash)
    {
        foreach (var old in _images)
            if (old != null && !old.IsDestroyed) Destroy(old.GameObject);
        // Emptied before the template check, so without a template the tab has no cards and the
        // moves skip themselves.
        _images.Clear();
        if (ImagePrefab == null)
        {
            Log.Error($"Collection tab '{Name}' has no card template; it stays empty.");
            return;
        }
        ImagePrefab.GameObject.SetActive(false);
        var parent = ImagePrefab.Transform.Parent;
        foreach (var (spriteName, identify) in cards)
        {
            // The first sprite with the same name wins, ignoring case; a missing list or name
            // gives null and so the empty frame.
            var sprite = sprites?.FirstOrDefault(s => s != null && string.Equals(s.Name, spriteName, StringComparison.OrdinalIgnoreCase));
            if (sprite == null) Log.Warning($"Card picture '{spriteName}' is not drawn yet; its card shows an empty frame.");
            var copy = TemplateCopier.Copy(ImagePrefab.GameObject, parent);
            var card = copy.GetComponent<UICollectionElement>();
            // Has to run before SetSprite, which draws into whatever MainImage points at.
            card.FindOwnParts();
            card.SetSprite(sprite);
            // Stamps the enum member on the card; Order below sorts by it.
            identify(card);
            card.IsLocked = false;
            card.SetRawImageEnabled(false);
            _images.Add(card);
        }
        Order();
        var count = _images.Count;
        if (DinocountSlider != null)
        {
            // The maximum goes first, so that a slider which limits its value does not cut the
            // count.
            DinocountSlider.MaxValue = count;
            DinocountSlider.Value = count;
        }
        // Two digits at least, so 5 cards would read 05/05; the colour tag opened in slash covers
        // the slash and the second number.
        if (Dinocount != null) Dinocount.Text = count.ToString("00") + slash + count.ToString("00") + "</color>";
    }

    /// <summary>Cards holding the last unlocked name go last; otherwise open before locked, then by member value.</summary>
    private void Order()
    {
        var last = Prefs.GetString(LastUnlockKey, "");
        // OrderBy is stable, so cards that compare as equal keep the order they were built in.
        var ordered = _images.OrderBy(c => c, Comparer<UICollectionElement>.Create((a, b) => Compare(a, b, last))).ToList();
        _images.Clear();
        _images.AddRange(ordered);
    }

    private int Compare(UICollectionElement a, UICollectionElement b, string last)
    {
        var (nameA, valueA) = Identity(a);
        var (nameB, valueB) = Identity(b);
        if (!string.IsNullOrEmpty(last))
        {
            var hasA = nameA.Contains(last);
            var hasB = nameB.Contains(last);
            // The match is a case-sensitive substring test. The matching card sorts to the end of
            // the list, which the ring puts just left of the first card; two matches tie.
            if (hasA || hasB) return hasA == hasB ? 0 : hasA ? 1 : -1;
        }
        if (a.IsLocked != b.IsLocked) return a.IsLocked ? 1 : -1;
        return valueA.CompareTo(valueB);
    }

    private (string name, int value) Identity(UICollectionElement card) =>
        isDino ? (card.Dinosaur.ToString(), (int)card.Dinosaur) : (card.Monster.ToString(), (int)card.Monster);

    /// <summary>
    /// Gives each card its role for the new index. With 33 cards and index 0, card 32 is left, 1
    /// right, and 31 and 2 wait hidden. Roles are tested from the middle outwards, so in a short
    /// ring a card takes the first that fits: with two cards, the other one goes left. isFirst
    /// places the visible cards without sliding; isRight picks the side where the remaining cards
    /// are parked.
    /// </summary>
    public void UpdateImagesPositions(int index, bool isFirst, bool isRight)
    {
        var n = _images.Count;
        if (n == 0) return;
        foreach (var card in _images)
            if (card.MainImage != null) card.MainImage.Color = Color.White;
        index = Wrap(index, n);
        var prev = Wrap(index - 1, n);
        var prev2 = Wrap(index - 2, n);
        var next = Wrap(index + 1, n);
        var next2 = Wrap(index + 2, n);
        for (var i = 0; i < n; i++)
        {
            var card = _images[i];
            var rect = card.RectTransform;
            if (i == index)
            {
                card.GameObject.SetActive(true);
                Reparent(rect, ImageAnchorMiddle);
                if (isFirst) Snap(rect);
                else Slide(rect);
            }
            else if (i == prev || i == next)
            {
                card.SetRawImageEnabled(false);
                // Read before Reparent changes it. With three cards, a move right from index 0
                // sends card 2 from the left anchor to the right one, which is the case that must
                // snap.
                var oldParent = rect.Parent;
                var anchor = i == prev ? ImageAnchorLeft : ImageAnchorRight;
                var across = i == prev ? ImageAnchorRight : ImageAnchorLeft;
                Reparent(rect, anchor);
                card.GameObject.SetActive(true);
                // a card that wraps across from the other side jumps instead of flying over the middle
                if (isFirst || (oldParent != null && oldParent == across)) Snap(rect);
                else Slide(rect);
            }
            else if (i == prev2 || i == next2)
            {
                card.SetRawImageEnabled(false);
                Reparent(rect, i == prev2 ? ImageAnchorLeftHide : ImageAnchorRightHide);
                card.GameObject.SetActive(true);
                // Slides even on the first layout, since the card is on its way to a hidden place.
                Slide(rect);
                rect.LocalScale = new Vector3(1, 1, 0);
            }
            else
            {
                card.SetRawImageEnabled(false);
                card.GameObject.SetActive(false);
                Reparent(rect, isRight ? ImageAnchorRightHide : ImageAnchorLeftHide);
                Snap(rect);
            }
        }
    }

    /// <summary>
    /// In C# the remainder keeps the sign, so n is added before the second one: with n = 33, -1
    /// gives 32 and 33 gives 0. n must not be 0; callers check that first.
    /// </summary>
    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static void Reparent(RectTransform rect, RectTransform anchor)
    {
        // Passing true keeps the card where it stands on screen, so Slide can carry it from the
        // old place to the new anchor.
        if (anchor != null && rect.Parent != anchor) rect.SetParent(anchor, true);
    }

    private static void Snap(RectTransform rect)
    {
        // A slide still running would otherwise pull the card away from the place set here.
        Tweens.KillTweensOf(rect);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = new Vector3(1, 1, 0);
    }

    private static void Slide(RectTransform rect)
    {
        // Ends the earlier slide, so quick moves continue from where the card is now without two
        // tweens pulling at it.
        Tweens.KillTweensOf(rect);
        rect.TweenAnchoredPosition(Vector2.Zero, SlideTime);
    }

    // a press made before the tab was hidden (on the other tab's button) is no swipe when it comes back
    protected override void OnDisable() => _pressSeen = false;

    protected override void Update()
    {
        // Read first, so a swipe released in this frame also moves the ring in this frame.
        ReadSwipe();
        var n = _images.Count;
        if (isLeftButton)
        {
            isLeftButton = false;
            if (n > 0)
            {
                _index = Wrap(_index - 1, n);
                UpdateImagesPositions(_index, false, false);
            }
        }
        if (isRightButton)
        {
            isRightButton = false;
            if (n > 0)
            {
                _index = Wrap(_index + 1, n);
                UpdateImagesPositions(_index, false, true);
            }
        }
        // Capped at 1 so that a long frame lands on full scale instead of overshooting it.
        var t = Math.Clamp(GameTime.DeltaTime * ScaleSpeed, 0f, 1f);
        foreach (var card in _images)
        {
            var rect = card.RectTransform;
            if (rect.LocalScale != Vector3.One) rect.LocalScale = Vector3.Lerp(rect.LocalScale, Vector3.One, t);
        }
    }

    private void ReadSwipe()
    {
        if (Input.GetMouseButtonDown(0))
        {
            mouseButtonDown = Input.MousePosition;
            _pressSeen = true;
        }
        if (!Input.GetMouseButtonUp(0) || !_pressSeen) return;
        _pressSeen = false;
        // Press minus release, so a drag to the left is positive and moves right in the ring. On a
        // width of 1000 the threshold is 150: from X 700 to 500 gives 200 and counts, while
        // exactly 150 does not.
        var d = mouseButtonDown - Input.MousePosition;
        var threshold = SwipeShare * Screen.Width;
        if (d.X < 0 && d.X < -threshold) OnLeftButton();
        else if (d.X > 0 && d.X > threshold) OnRightButton();
    }

    public void OnLeftButton()
    {
        SFXManager.PlaySFX("menu_slide_card");
        // The sound above plays even when the move is refused. Both directions share lastTime, so
        // an accepted move blocks either one for 0.1 s.
        if (GameTime.Time - lastTime <= MoveInterval || isRightButton) return;
        lastTime = GameTime.Time;
        isLeftButton = true;
    }

    public void OnRightButton()
    {
        SFXManager.PlaySFX("menu_slide_card");
        if (GameTime.Time - lastTime <= MoveInterval || isLeftButton) return;
        lastTime = GameTime.Time;
        isRightButton = true;
    }

    /// <summary>Replace the button's listeners by one that plays the button sound and then runs <paramref name="call"/>.</summary>
    public void AddListenerToButton(Button button, Action call)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        // An arrow press therefore plays this sound and the slide sound, while a swipe calls the
        // handler directly and plays only the latter.
        button.OnClick.AddListener(() =>
        {
            SFXManager.PlaySFX("menu_button_3");
            call?.Invoke();
        });
    }
}

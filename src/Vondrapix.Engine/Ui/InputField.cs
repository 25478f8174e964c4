/*
 * Keeps a string with two indices into it, and turns pointer presses and per-frame key state into
 * edits of them. Assigned text goes through SetText and typed or pasted text through Insert; both
 * pass it piece by piece through Accept. Insert and Erase finish in Commit, which stores the
 * result, redraws and then notifies. The geometry methods convert between indices and points using
 * the text component's current layout, so that component must show exactly the stored string.
 * InputFieldCaret draws from those results. Keys are read only while IsFocused is set, and
 * DeactivateInputField is the one way an edit ends.
 */
using System.Numerics;
using System.Text;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// An editable text. A press focuses it and puts the caret under the pointer (a drag selects); a
/// press anywhere else ends the edit. While focused, each Update reads keys and then the typed text:
/// arrows (Shift selects, Ctrl jumps words), Home/End, Backspace/Delete, Ctrl+A/C/X/V, Enter (submits
/// a single line, else starts a new line as <see cref="LineType"/> says) and Escape (ends the edit).
/// Typed and pasted characters pass <see cref="ContentType"/>'s filter and the character limit.
/// <see cref="TextComponent"/> shows the text (as is, no markup); <see cref="Placeholder"/> shows while
/// it is empty. Without a text component one is made at Awake, with a clipped text area.
/// </summary>
public class InputField : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Big enough for a parent to read on a phone held at arm's length.</summary>
    public const float DefaultFontSize = 32f;

    /// <summary>
    /// Seconds a key is held before it repeats, then the least time between repeats: a key pressed
    /// at 10.00 acts again from 10.45, then from 10.49 on.
    /// </summary>
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    private string _text = "";
    /// <summary>
    /// Both indices count UTF-16 units from 0 to the text's length. The anchor may lie before or
    /// after the focus, so code that needs a range takes their Min and Max; equal values mean a
    /// plain caret.
    /// </summary>
    private int _anchor;
    private int _focus;
    private int _limit;
    private InputContentType _contentType = InputContentType.Standard;
    private InputLineType _lineType = InputLineType.SingleLine;
    private UiText _textComponent;
    private InputFieldCaret _caret;
    private float _blinkStart;
    /// <summary>
    /// Frame of the last press on this field. PressedElsewhere compares it with the current frame,
    /// so that the press which focused the field doesn't also end the edit.
    /// </summary>
    private int _pressFrame = -1;
    /// <summary>
    /// One key repeats at a time: the key pressed last takes over from the one before.
    /// </summary>
    private KeyCode _repeatKey;
    private float _nextRepeat;

    // a press keeps Selectable's darkening but not its downward nudge: the caret would jump with it
    public InputField() => PressedOffset = 0;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>When an edit ends for any reason (submit, Escape, a press elsewhere, deactivation).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>When Enter submits.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public UiText TextComponent
    {
        get => _textComponent;
        set
        {
            // Assigning a component reconfigures it, moves or makes the caret under it and shows
            // the current text, so it can be swapped at run time.
            _textComponent = value;
            PrepareTextComponent();
        }
    }

    public Graphic Placeholder { get; set; }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            // Zero and negative values both mean no limit. Lowering the limit cuts text already
            // there and notifies: "hello" with a limit of 3 becomes "hel".
            _limit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            // The stored text is filtered again under the new type, so characters it refuses are
            // dropped: "12-3" becomes "123" as an IntegerNumber.
            _contentType = value;
            SetText(_text, true);
        }
    }

    public InputLineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            // Wrapping is set before the text is filtered again. Going to SingleLine removes line
            // breaks, as Accept refuses them there: "a\nb" becomes "ab".
            PrepareTextComponent();
            SetText(_text, true);
        }
    }

    public bool MultiLine => _lineType != InputLineType.SingleLine;

    /// <summary>Focus, caret, selection and copying still work; the text does not change.</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;
    public float CaretWidth { get; set; } = 3f;
    public Color CaretColor { get; set; } = new(0.15f, 0.15f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.4f);

    /// <summary>The caret's index in the text; setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => _focus;
        set
        {
            _focus = _anchor = Clamp(value);
            Moved();
        }
    }

    /// <summary>Where the selection started; the caret is its other end.</summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set
        {
            // Moves one end only, so the selection grows or shrinks; the caret stays where it is.
            _anchor = Clamp(value);
            Moved();
        }
    }

    public int SelectionFocusPosition
    {
        get => _focus;
        set
        {
            _focus = Clamp(value);
            Moved();
        }
    }

    public bool HasSelection => _anchor != _focus;

    public string SelectedText => HasSelection ? _text.Substring(Math.Min(_anchor, _focus), Math.Abs(_focus - _anchor)) : "";

    internal bool CaretVisible
    {
        get
        {
            if (CaretBlinkRate <= 0) return true;
            // Counts blink cycles since the caret last moved and shows it in the first half of
            // each. At 0.85 a cycle lasts about 1.18 seconds, with the caret on for about 0.59.
            // Moved resets the start, so the caret is on right after each move.
            var t = (Now - _blinkStart) * CaretBlinkRate;
            return t - MathF.Floor(t) < 0.5f;
        }
    }

    /// <summary>
    /// Unscaled time keeps blinking and key repeat going when game time is slowed or stopped.
    /// Without a world it reads 0.
    /// </summary>
    private float Now => GameObject?.World?.Time.UnscaledTime ?? 0;

    private int Clamp(int index)
    {
        // Reads the current _text, so a new text must be stored before its indices are clamped.
        index = Math.Clamp(index, 0, _text.Length);
        // never between the halves of a surrogate pair
        if (index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1])) index--;
        return index;
    }

    // ---- lifecycle --------------------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        // A component assigned before Awake is kept; otherwise existing children are looked up by
        // path, and only if there is no text child are new parts made.
        if (_textComponent == null)
        {
            // parts made by CreateParts already (a builder) or made now
            var text = Transform.Find("Text Area/Text")?.GameObject.GetComponent<UiText>();
            var placeholder = Transform.Find("Text Area/Placeholder")?.GameObject.GetComponent<UiText>();
            if (text == null) (text, placeholder) = CreateParts(GameObject, "", DefaultFontSize, MultiLine);
            // A placeholder assigned earlier wins. It is set before TextComponent because that
            // setter calls Refresh, which shows or hides the placeholder.
            Placeholder ??= placeholder;
            TextComponent = text;
        }
        else PrepareTextComponent();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling during an edit ends it, so OnEndEdit listeners still get the text.
        DeactivateInputField();
    }

    /// <summary>A "Text Area" filling the field (inset, clipped) with a grey "Placeholder" and the "Text".</summary>
    internal static (UiText text, UiText placeholder) CreateParts(GameObject owner, string placeholder, float fontSize, bool multiLine)
    {
        // A single line sits at mid height; wrapped text starts at the top and grows downward.
        var align = multiLine ? TextAlignment.TopLeft : TextAlignment.MiddleLeft;
        var area = new GameObject("Text Area", ui: true);
        area.Transform.SetParent(owner.Transform);
        area.RectTransform.Stretch();
        // Leaves 16 units free at each side and 8 above and below: a 300 by 60 field gets a 268 by
        // 44 text area.
        area.RectTransform.OffsetMin = new Vector2(16, 8);
        area.RectTransform.OffsetMax = new Vector2(-16, -8);
        area.AddComponent<RectMask2D>();

        UiText Make(string name, string value, Color color)
        {
            var go = new GameObject(name, ui: true);
            go.Transform.SetParent(area.Transform);
            go.RectTransform.Stretch();
            var t = go.AddComponent<UiText>();
            t.Text = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = align;
            t.WordWrap = multiLine;
            t.RichText = false;
            // Neither text takes pointer hits, which leaves presses to the field itself.
            t.RaycastTarget = false;
            return t;
        }

        var ph = Make("Placeholder", placeholder ?? "", new Color(0.55f, 0.55f, 0.6f));
        var text = Make("Text", "", new Color(0.1f, 0.1f, 0.15f));
        return (text, ph);
    }

    private void PrepareTextComponent()
    {
        var t = _textComponent;
        if (t == null || t.IsDestroyed) return;
        // Caret indices count the characters of _text, so what is shown must match it one for one.
        // Markup would hide characters, and dropped spaces would shift what follows from its
        // measured place. Shrinking is off because long text scrolls instead.
        t.RichText = false;
        t.KeepSpaces = true;
        t.WordWrap = MultiLine;
        t.AutoShrink = false;
        // The text component was swapped: the caret moves under the new one and takes its pivot,
        // because its boxes are computed in that component's local space.
        if (_caret != null && !_caret.IsDestroyed && _caret.Transform.Parent != t.Transform)
        {
            _caret.Transform.SetParent(t.Transform);
            _caret.RectTransform.Stretch();
            _caret.RectTransform.Pivot = t.RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        }
        // Makes a caret when there is none, when it was destroyed, or when the one held belongs to
        // another field.
        if (_caret == null || _caret.IsDestroyed || _caret.Field != this)
        {
            var go = new GameObject("Caret", ui: true);
            go.Transform.SetParent(t.Transform);
            go.RectTransform.Stretch();
            go.RectTransform.Pivot = t.RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
            // Keeps layout code from placing the caret as if it were content; it must stay
            // stretched over the text.
            go.AddComponent<LayoutElement>().IgnoreLayout = true;
            _caret = go.AddComponent<InputFieldCaret>();
            _caret.Field = this;
        }
        Refresh();
    }

    // ---- focus ------------------------------------------------------------------------------------

    public void ActivateInputField()
    {
        // Does nothing when already focused, so a second call neither moves the caret nor drops
        // the selection.
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        _anchor = _focus = _text.Length;
        GameObject.World.Ui.SelectedGameObject = GameObject;
        Moved();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared before OnEndEdit is raised, so a listener that calls this method again returns
        // at once and the event fires once per edit.
        IsFocused = false;
        _anchor = _focus;
        // Scrolls back, so an unfocused field shows the start of its text.
        if (_textComponent != null) _textComponent.ScrollOffset = Vector2.Zero;
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _pressFrame = GameObject.World.Time.FrameCount;
        // Must be read before ActivateInputField, which sets IsFocused. Shift extends a selection
        // only in a field that was already being edited.
        var wasFocused = IsFocused;
        ActivateInputField();
        // When the point can't be mapped to the text, the field is still focused: the caret stays
        // at the end for a new edit, or where it was.
        if (!TryIndexAtScreen(eventData.Position, out var index)) return;
        var extend = wasFocused && Shift;
        _focus = index;
        if (!extend) _anchor = index;
        Moved();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused || !TryIndexAtScreen(eventData.Position, out var index)) return;
        // Only the focus follows the pointer; the anchor stays where the press put it, and that
        // makes the selection.
        _focus = index;
        Moved();
    }

    public virtual void OnEndDrag(PointerEventData eventData) { }

    // ---- editing ----------------------------------------------------------------------------------

    private InputState Keys => GameObject.World.Input;
    private bool Shift => Keys.GetKey(KeyCode.LeftShift) || Keys.GetKey(KeyCode.RightShift);
    private bool Ctrl => Keys.GetKey(KeyCode.LeftControl) || Keys.GetKey(KeyCode.RightControl);

    protected override void Update()
    {
        if (!IsFocused) return;
        // A field that stops being interactable during an edit gives up focus before any more keys
        // are read.
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = Keys;
        if (PressedElsewhere(input))
        {
            DeactivateInputField();
            return;
        }
        HandleKeys(input);
        // Enter or Escape may have ended the edit in HandleKeys, and a listener may have too;
        // typed text of this frame must not go in after that.
        if (!IsFocused) return;
        var typed = input.TypedText;
        // With Ctrl held, typed text is ignored, so a shortcut such as Ctrl+V doesn't also insert
        // its letter.
        if (typed.Length > 0 && !Ctrl) Insert(typed);
        // Runs on frames without input too, so the scroll follows changes in the text's size or
        // layout.
        Refresh();
    }

    private bool PressedElsewhere(InputState input)
    {
        // OnPointerDown ran for this field in the current frame, so the press seen here is its
        // own.
        if (_pressFrame == GameObject.World.Time.FrameCount) return false;
        if (input.GetMouseButtonDown(0)) return true;
        if (!input.HasRealTouches) return false;
        foreach (var t in input.Touches)
            if (t.Phase == TouchPhase.Began) return true;
        return false;
    }

    private bool Pressed(InputState input, KeyCode key)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _nextRepeat = Now + RepeatDelay;
            return true;
        }
        // Steps are timed from now, not from the time that was due, so a slow frame gives one step
        // and no burst of missed ones.
        if (_repeatKey == key && input.GetKey(key) && Now >= _nextRepeat)
        {
            _nextRepeat = Now + RepeatInterval;
            return true;
        }
        return false;
    }

    private void HandleKeys(InputState input)
    {
        var shift = Shift;
        var ctrl = Ctrl;
        if (ctrl)
        {
            if (input.GetKeyDown(KeyCode.A))
            {
                _anchor = 0;
                _focus = _text.Length;
                Moved();
            }
            if (input.GetKeyDown(KeyCode.C) && HasSelection) Clipboard.SetText(SelectedText);
            if (input.GetKeyDown(KeyCode.X) && HasSelection)
            {
                // On a read-only field, cutting only copies. Insert with an empty string is how a
                // selection is deleted.
                Clipboard.SetText(SelectedText);
                if (!ReadOnly) Insert("");
            }
            // A null clipboard, a read-only field, the content type and the limit are all dealt
            // with inside Insert.
            if (input.GetKeyDown(KeyCode.V)) Insert(Clipboard.GetText());
        }

        if (Pressed(input, KeyCode.Backspace)) Erase(-1, ctrl);
        if (Pressed(input, KeyCode.Delete)) Erase(1, ctrl);
        // The last argument tells MoveCaret which end a selection collapses to; 0, as for Home,
        // End, Up and Down, means go to the target itself.
        if (Pressed(input, KeyCode.Left)) MoveCaret(ctrl ? WordBoundary(_focus, -1) : Step(_focus, -1), shift, -1);
        if (Pressed(input, KeyCode.Right)) MoveCaret(ctrl ? WordBoundary(_focus, 1) : Step(_focus, 1), shift, 1);
        if (Pressed(input, KeyCode.Home)) MoveCaret(MultiLine && !ctrl ? LineStart(_focus) : 0, shift, 0);
        if (Pressed(input, KeyCode.End)) MoveCaret(MultiLine && !ctrl ? LineEnd(_focus) : _text.Length, shift, 0);
        if (MultiLine && Pressed(input, KeyCode.Up)) MoveCaret(VerticalNeighbour(-1), shift, 0);
        if (MultiLine && Pressed(input, KeyCode.Down)) MoveCaret(VerticalNeighbour(1), shift, 0);

        if (input.GetKeyDown(KeyCode.Enter))
        {
            // Shift matters only for MultiLineSubmit. The break still passes Accept, so it goes in
            // only when the content type is Standard.
            var newLine = _lineType == InputLineType.MultiLineNewline || (_lineType == InputLineType.MultiLineSubmit && shift);
            if (newLine) Insert("\n");
            else
            {
                // Submit comes before the end of the edit, so OnSubmit listeners run while the
                // field is still focused and OnEndEdit follows. The return keeps Escape in the
                // same frame from being handled as well.
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                return;
            }
        }
        if (input.GetKeyDown(KeyCode.Escape)) DeactivateInputField();
    }

    /// <summary>Arrow keys: with Shift the selection grows; without, a selection collapses to the side moved to.</summary>
    private void MoveCaret(int target, bool select, int direction)
    {
        // With 2 to 5 selected, a plain Left goes to 2 and a plain Right to 5, and the computed
        // step is dropped.
        if (!select && HasSelection && direction != 0)
            target = direction < 0 ? Math.Min(_anchor, _focus) : Math.Max(_anchor, _focus);
        _focus = Clamp(target);
        if (!select) _anchor = _focus;
        Moved();
    }

    /// <summary>
    /// Moves by one character, treating a surrogate pair as one. With a pair at 1 and 2, stepping
    /// left from 3 gives 1 and stepping right from 1 gives 3. At either end of the text it stays
    /// put.
    /// </summary>
    private int Step(int index, int direction)
    {
        if (direction < 0)
        {
            if (index <= 0) return 0;
            index--;
            if (index > 0 && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1])) index--;
            return index;
        }
        if (index >= _text.Length) return _text.Length;
        index++;
        if (index < _text.Length && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1])) index++;
        return index;
    }

    /// <summary>
    /// Skips separators first, then the word behind them. In "one two", going left from 7 gives 4,
    /// and going right from 3 gives 7. Apostrophes count as part of a word.
    /// </summary>
    private int WordBoundary(int index, int direction)
    {
        static bool IsWord(char c) => char.IsLetterOrDigit(c) || c == '\'' || c == '’';
        if (direction < 0)
        {
            while (index > 0 && !IsWord(_text[index - 1])) index--;
            while (index > 0 && IsWord(_text[index - 1])) index--;
            return index;
        }
        while (index < _text.Length && !IsWord(_text[index])) index++;
        while (index < _text.Length && IsWord(_text[index])) index++;
        return index;
    }

    private void Erase(int direction, bool word)
    {
        if (ReadOnly) return;
        if (HasSelection)
        {
            Insert("");
            return;
        }
        // The far end of the range to remove: one character away, or a whole word with Ctrl. It
        // equals the focus at the text's edge, where there is nothing to erase.
        var other = word ? WordBoundary(_focus, direction) : Step(_focus, direction);
        if (other == _focus) return;
        var start = Math.Min(other, _focus);
        var end = Math.Max(other, _focus);
        var next = _text.Remove(start, end - start);
        // Both indices go to the start of the gap, the place where the text closes up whichever
        // direction was erased.
        _anchor = _focus = start;
        Commit(next);
    }

    /// <summary>Replace the selection with what passes the filter and the limit.</summary>
    private void Insert(string s)
    {
        if (ReadOnly || s == null) return;
        var start = Math.Min(_anchor, _focus);
        var end = Math.Max(_anchor, _focus);
        var before = _text.Substring(0, start);
        var after = _text.Substring(end);
        var sb = new StringBuilder(before);
        // The selection is about to go, so its space counts as free: with a limit of 10 and 3 of 8
        // characters selected, 5 more fit.
        var room = _limit > 0 ? _limit - before.Length - after.Length : int.MaxValue;
        for (var i = 0; i < s.Length; i++)
        {
            // Takes a surrogate pair as one piece, so neither the limit nor the filter can split
            // it; the i++ steps over its second half.
            var glyph = char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? s.Substring(i++, 2) : s[i].ToString();
            // Stops at the first piece that doesn't fit instead of looking for a shorter one
            // later, so the inserted text is never left with a hole.
            if (glyph.Length > room) break;
            var accepted = Accept(glyph, sb, after);
            if (accepted == null) continue;
            sb.Append(accepted);
            room -= accepted.Length;
        }
        // Taken before the tail is appended, so the caret lands right behind the inserted text.
        var caret = sb.Length;
        var next = sb.Append(after).ToString();
        // Nothing was accepted and nothing was selected. With a selection the code goes on even if
        // the text is equal, because the selection must still collapse.
        if (next == _text && start == end) return;
        _anchor = _focus = caret;
        Commit(next);
    }

    /// <summary>The character as it enters the text (a Name's capital), or null when the content type refuses it there.</summary>
    private string Accept(string glyph, StringBuilder before, string after)
    {
        var c = glyph[0];
        // Dropping carriage returns turns a pasted "\r\n" into a single "\n".
        if (c == '\r') return null;
        if (c == '\n') return MultiLine && _contentType == InputContentType.Standard ? glyph : null;
        // A tab goes on as a space and must pass the content type's rule for spaces.
        if (c == '\t')
        {
            c = ' ';
            glyph = " ";
        }
        if (char.IsControl(c)) return null;
        // '\0' stands for no neighbour. It can't be confused with a real one, because control
        // characters were refused above.
        var prev = before.Length > 0 ? before[^1] : '\0';
        var next = after.Length > 0 ? after[0] : '\0';
        // Holds the text without the selection, so a selected '@' or sign can be replaced by the
        // same character.
        var all = before.ToString() + after;
        switch (_contentType)
        {
            case InputContentType.IntegerNumber:
                if (char.IsAsciiDigit(c)) return glyph;
                // The minus must be the first character, and the text may not hold another.
                return c == '-' && before.Length == 0 && !all.Contains('-') ? glyph : null;
            case InputContentType.PhoneNumber:
                if (char.IsAsciiDigit(c) || c is ' ' or '-' or '(' or ')') return glyph;
                return c == '+' && before.Length == 0 && !all.Contains('+') ? glyph : null;
            case InputContentType.Name:
                if (char.IsLetter(c))
                {
                    // Only a space or the text's start begins a word, so "o'neil" becomes
                    // "O'neil", with the letter after the apostrophe as typed.
                    var startsWord = prev is '\0' or ' ';
                    return startsWord ? char.ToUpperInvariant(c).ToString() : glyph;
                }
                // No space at the start and none beside another, checked on both sides because the
                // caret may be inside the text.
                if (c == ' ') return prev != '\0' && prev != ' ' && next != ' ' ? " " : null;
                if (c is '\'' or '’' or '-') return char.IsLetter(prev) && next != c ? glyph : null;
                return null;
            case InputContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~".Contains(c)) return glyph;
                if (c == '@') return prev != '\0' && !all.Contains('@') ? glyph : null;
                // A dot can't come first, follow '.' or '@', or be put in front of another dot.
                if (c == '.') return prev is not ('\0' or '.' or '@') && next != '.' ? glyph : null;
                return null;
            default:
                // Standard takes what got past the checks above, surrogate pairs included.
                return glyph;
        }
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        var previous = _text;
        // run the whole value through the filter and the limit, as if typed
        _text = "";
        _anchor = _focus = 0;
        var readOnly = ReadOnly;
        ReadOnly = false;
        var sb = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            var glyph = char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]) ? value.Substring(i++, 2) : value[i].ToString();
            if (_limit > 0 && sb.Length + glyph.Length > _limit) break;
            // The value is rebuilt from left to right, so there is no text after the caret: a Name
            // set to "john  smith" becomes "John smith", its second space refused.
            var accepted = Accept(glyph, sb, "");
            if (accepted != null) sb.Append(accepted);
        }
        ReadOnly = readOnly;
        _text = sb.ToString();
        // The old indices mean nothing in the new text: the caret goes to the end during an edit,
        // else to 0, even when the text comes out the same.
        _anchor = _focus = Math.Min(_text.Length, IsFocused ? _text.Length : 0);
        Refresh();
        // Compares the filtered result, not the value passed in, so an assignment that filters
        // back to the old text raises no event.
        if (notify && _text != previous) OnValueChanged.Invoke(_text);
    }

    private void Commit(string next)
    {
        // The same text, such as a selection replaced by its equal, needs a redraw for the caret
        // but no change event.
        if (next == _text)
        {
            Moved();
            return;
        }
        _text = next;
        _anchor = Clamp(_anchor);
        _focus = Clamp(_focus);
        Moved();
        // Raised last, so a listener sees the text, indices and display already in step, and may
        // itself set the text.
        OnValueChanged.Invoke(_text);
    }

    private void Moved()
    {
        _blinkStart = Now;
        Refresh();
    }

    /// <summary>Show the text or the placeholder and keep the caret in view.</summary>
    private void Refresh()
    {
        var t = _textComponent;
        if (t == null || t.IsDestroyed) return;
        // The text is written before the caret is brought into view, because KeepCaretInView reads
        // the layout of what the component shows.
        t.Text = _text;
        if (Placeholder != null && !Placeholder.IsDestroyed) Placeholder.Enabled = _text.Length == 0;
        if (IsFocused) KeepCaretInView();
    }

    // ---- caret geometry (the text component's local space) -----------------------------------------

    private Font TextFont => _textComponent.Font ?? Font.For(_textComponent.Bold);

    /// <summary>
    /// With no renderer, each UTF-16 unit counts as 0.6 of the font size: "abc" at 32 measures
    /// 57.6.
    /// </summary>
    private float Measure(string s, float size) =>
        string.IsNullOrEmpty(s) ? 0 : GameObject.World.Backend.Renderer?.MeasureText(TextFont, s, size).X ?? s.Length * size * 0.6f;

    private static int LineOf(TextLayout layout, int index)
    {
        for (var i = layout.Lines.Count - 1; i > 0; i--)
            if (layout.Lines[i].Start <= index) return i;
        return 0;
    }

    private int LineEndIndex(TextLayout layout, int line)
    {
        var end = line + 1 < layout.Lines.Count ? layout.Lines[line + 1].Start : _text.Length;
        // Steps back over the line break, which belongs to the line but has no caret place after
        // it there. In "ab\ncd" the first line ends at 2, not 3. An empty line keeps its start.
        if (end > layout.Lines[line].Start && end <= _text.Length && end > 0 && _text[end - 1] == '\n') end--;
        return Math.Max(end, layout.Lines[line].Start);
    }

    private int LineStart(int index)
    {
        var layout = _textComponent?.CurrentLayout();
        return layout == null ? 0 : Math.Min(layout.Lines[LineOf(layout, index)].Start, _text.Length);
    }

    private int LineEnd(int index)
    {
        var layout = _textComponent?.CurrentLayout();
        return layout == null ? _text.Length : Math.Min(LineEndIndex(layout, LineOf(layout, index)), _text.Length);
    }

    /// <summary>Left of the character at <paramref name="index"/> and the top of its line box.</summary>
    private Vector2 CaretPoint(TextLayout layout, int index, out int line)
    {
        line = LineOf(layout, index);
        var origin = _textComponent.LineTopLeft(layout, line);
        var start = Math.Min(layout.Lines[line].Start, _text.Length);
        var count = Math.Clamp(index - start, 0, _text.Length - start);
        // The x position is the line's left edge plus the width of the text from the line's start
        // to the index; measuring that piece as a whole matches how IndexAt compares positions.
        return new Vector2(origin.X + Measure(_text.Substring(start, count), layout.FontSize), origin.Y);
    }

    internal bool TryGetCaretBox(out Rect box)
    {
        box = default;
        var layout = _textComponent?.CurrentLayout();
        if (layout == null || layout.Lines.Count == 0) return false;
        var p = CaretPoint(layout, _focus, out _);
        // Trims the line box to the height of the font: a line height of 40 and a font size of 32
        // give an inset of 4 and a caret 32 high.
        var inset = (layout.LineHeight - layout.FontSize) / 2;
        box = new Rect(p.X - CaretWidth / 2, p.Y - layout.LineHeight + inset, CaretWidth, layout.LineHeight - 2 * inset);
        return true;
    }

    internal void SelectionBoxes(List<Rect> boxes)
    {
        if (!HasSelection) return;
        var layout = _textComponent?.CurrentLayout();
        if (layout == null || layout.Lines.Count == 0) return;
        var start = Math.Min(_anchor, _focus);
        var end = Math.Max(_anchor, _focus);
        var a = CaretPoint(layout, start, out var first);
        var b = CaretPoint(layout, end, out var last);
        // One box per line touched. The first starts at the selection's start and the last stops
        // at its end; lines between are covered whole.
        for (var i = first; i <= last; i++)
        {
            var origin = _textComponent.LineTopLeft(layout, i);
            var left = i == first ? a.X : origin.X;
            // The minimum of 0.3 of the font size makes a selected empty line visible.
            var right = i == last ? b.X : origin.X + Math.Max(layout.Lines[i].Width, layout.FontSize * 0.3f);
            // Skips boxes with no width, as when the selection ends right at the start of its last
            // line.
            if (right > left) boxes.Add(new Rect(left, origin.Y - layout.LineHeight, right - left, layout.LineHeight));
        }
    }

    private bool TryIndexAtScreen(Vector2 screen, out int index)
    {
        index = 0;
        // On false the index is only a filler 0; callers must leave the caret alone.
        if (_textComponent == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, screen, out var local)) return false;
        index = IndexAt(local);
        return true;
    }

    /// <summary>The caret index nearest a point of the text's local space.</summary>
    internal int IndexAt(Vector2 local)
    {
        var layout = _textComponent?.CurrentLayout();
        if (layout == null || layout.Lines.Count == 0 || _text.Length == 0) return 0;
        var top = _textComponent.LineTopLeft(layout, 0).Y;
        var line = Math.Clamp((int)MathF.Floor((top - local.Y) / layout.LineHeight), 0, layout.Lines.Count - 1);
        var origin = _textComponent.LineTopLeft(layout, line);
        var start = Math.Min(layout.Lines[line].Start, _text.Length);
        var end = Math.Min(LineEndIndex(layout, line), _text.Length);
        var best = start;
        var bestDistance = Math.Abs(local.X - origin.X);
        // Tries each caret place on the line. With places at 0, 18 and 36, a point at 25 is 7 from
        // the second and 11 from the third, so the second wins; a tie keeps the earlier one.
        for (var k = start + 1; k <= end; k++)
        {
            // Passes over the place between the halves of a surrogate pair.
            if (k < _text.Length && char.IsLowSurrogate(_text[k])) continue;
            var d = Math.Abs(local.X - (origin.X + Measure(_text.Substring(start, k - start), layout.FontSize)));
            if (d < bestDistance)
            {
                best = k;
                bestDistance = d;
            }
        }
        return best;
    }

    private int VerticalNeighbour(int lines)
    {
        var layout = _textComponent?.CurrentLayout();
        if (layout == null) return _focus;
        var p = CaretPoint(layout, _focus, out var line);
        var target = line + lines;
        // Up from the first line goes to the text's start, and Down from the last line to its end.
        if (target < 0) return 0;
        if (target >= layout.Lines.Count) return _text.Length;
        // Aims at the middle of the target line at the caret's x. As p.Y is the top of the current
        // line, Down goes 1.5 line heights below it and Up half a line height above.
        return IndexAt(new Vector2(p.X, p.Y - (lines + 0.5f) * layout.LineHeight));
    }

    /// <summary>Scroll the text so the caret stays inside the text rectangle.</summary>
    private void KeepCaretInView()
    {
        var t = _textComponent;
        var layout = t.CurrentLayout();
        if (layout == null || layout.Lines.Count == 0 || t.RectTransform == null) return;
        var rect = t.RectTransform.Rect;
        var p = CaretPoint(layout, _focus, out _);
        var scroll = t.ScrollOffset;
        if (!MultiLine)
        {
            // Caret points already include the current scroll, so each correction is added to it.
            // In a rectangle from 0 to 200 with a caret width of 3, a caret at 230 shifts the
            // scroll by -33.
            if (p.X > rect.XMax - CaretWidth) scroll.X -= p.X - (rect.XMax - CaretWidth);
            else if (p.X < rect.XMin) scroll.X += rect.XMin - p.X;
            // no empty room left of the text
            var unscrolledLeft = t.LineTopLeft(layout, 0).X - t.ScrollOffset.X;
            // Keeps the scroll between 0 and the value that puts the text's end at the right edge.
            // Text 230 wide in that rectangle can go to -33; cut down to 150 it fits, so the
            // scroll returns to 0.
            scroll.X = Math.Min(0, Math.Max(scroll.X, Math.Min(0, rect.XMax - CaretWidth - (unscrolledLeft + layout.Lines[0].Width))));
            scroll.Y = 0;
        }
        else
        {
            var bottom = p.Y - layout.LineHeight;
            // Positive scroll moves the text up: a caret line below the rectangle raises it by
            // what is missing, one above lowers it, and the scroll never goes under 0.
            if (bottom < rect.YMin) scroll.Y += rect.YMin - bottom;
            else if (p.Y > rect.YMax) scroll.Y -= p.Y - rect.YMax;
            scroll.Y = Math.Max(0, scroll.Y);
            scroll.X = 0;
        }
        t.ScrollOffset = scroll;
    }
}

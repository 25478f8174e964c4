/*
 * Checks text editing in an input field: caret movement, selection, clipboard, limits, content
 * filters, submitting and focus. The nested Fixture builds one field plus a box to click away on,
 * and records value, submit and end events in order in Log. Its helpers inject keyboard or text
 * input and run frames, so the effect can be asserted right after the call. A test calls Focus
 * before typing, because an unfocused field ignores text.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Text;

public class InputFieldTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly UiWorld Ui = new();
        public readonly List<string> Log = new();
        public Canvas Canvas;
        public InputField Field;

        public Fixture(Action<InputField> setup = null, InputLineType lineType = InputLineType.SingleLine)
        {
            var node = UiNode.Panel("Name").Pos(0, 200).Size(600, 90).InputField(out Field, "Ім'я", lineType: lineType);
            // Setup runs before the listeners are attached, so text set there leaves no entry in
            // Log. Tests that start with a text and expect an empty log depend on this order.
            setup?.Invoke(Field);
            Canvas = Ui.Canvas("C", 0, node, UiWorld.Box("Elsewhere", 0, -300, 200, 100));
            Field.OnValueChanged.AddListener(v => Log.Add("value:" + v));
            Field.OnSubmit.AddListener(v => Log.Add("submit:" + v));
            Field.OnEndEdit.AddListener(v => Log.Add("end:" + v));
            Ui.Frames();
        }

        public void Focus() => Ui.Click(Ui.Screen(Canvas, 0, 200));

        public void Type(string s)
        {
            Ui.World.InjectInput(new InputEvent.Text(s));
            Ui.Frames();
        }

        public void Tap(params KeyCode[] keys)
        {
            foreach (var k in keys)
            {
                // Frames run after each key, so a key acts on the text and caret that the one
                // before it left behind.
                Ui.World.InjectInput(new InputEvent.KeyTap(k));
                Ui.Frames();
            }
        }

        /// <summary>Tap keys while a modifier is held.</summary>
        public void Chord(KeyCode modifier, params KeyCode[] keys)
        {
            // The modifier goes down frames before the first key and comes up after the last, so
            // all the keys see it held and later taps do not.
            Ui.World.InjectInput(new InputEvent.Key(modifier, true));
            Ui.Frames();
            Tap(keys);
            Ui.World.InjectInput(new InputEvent.Key(modifier, false));
            Ui.Frames();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Cyrillic_text_is_edited_with_the_caret_in_the_middle()
    {
        using var f = new Fixture();
        f.Focus();
        Assert.True(f.Field.IsFocused);
        f.Type("Привіт");
        Assert.Equal(6, f.Field.CaretPosition);
        // From 6 the caret goes to 4, and the two typed letters bring it back to 6. Backspace then
        // removes the letter before it and steps to 5, while Delete removes the letter after it
        // and leaves it at 5.
        f.Tap(KeyCode.Left, KeyCode.Left);
        Assert.Equal(4, f.Field.CaretPosition);
        f.Type("ЙЇ");
        Assert.Equal("ПривЙЇіт", f.Field.Text);
        Assert.Equal(6, f.Field.CaretPosition);
        f.Tap(KeyCode.Backspace);
        Assert.Equal("ПривЙіт", f.Field.Text);
        f.Tap(KeyCode.Delete);
        Assert.Equal("ПривЙт", f.Field.Text);
        Assert.Equal(5, f.Field.CaretPosition);
        f.Tap(KeyCode.Home);
        f.Tap(KeyCode.Delete);
        f.Tap(KeyCode.End);
        f.Type("!");
        // One entry appears per change of the text, even when several letters arrive at once, and
        // caret moves add none.
        Assert.Equal(new[] { "value:Привіт", "value:ПривЙЇіт", "value:ПривЙіт", "value:ПривЙт", "value:ривЙт", "value:ривЙт!" }, f.Log);
        Assert.Equal("ривЙт!", f.Field.TextComponent.Text);
        Assert.False(f.Field.Placeholder.Enabled);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_pasting()
    {
        using var f = new Fixture(x => x.CharacterLimit = 5);
        f.Focus();
        f.Type("абвгдеж");
        Assert.Equal("абвгд", f.Field.Text);
        // Left puts the caret at 4 and Backspace removes the letter before it, leaving four
        // letters and the caret at 3. There is room for one more, so the first of the two typed
        // letters goes in and the second is dropped.
        f.Tap(KeyCode.Left, KeyCode.Backspace);
        f.Type("юя");
        Assert.Equal("абвюд", f.Field.Text);
        // The clipboard is static and not part of the fixture, so the test fills it before
        // pasting. Selecting all first frees the full limit, so five of the ten digits fit.
        Clipboard.SetText("0123456789");
        f.Chord(KeyCode.LeftControl, KeyCode.A, KeyCode.V);
        Assert.Equal("01234", f.Field.Text);
    }

    /// <summary>
    /// Shift matters just for MultiLineSubmit, where it turns a submit into a line break. A submit
    /// also ends the edit, so focus is lost and submit is logged before end.
    /// </summary>
    [Theory]
    [InlineData(InputLineType.SingleLine, false, true, "ab")]
    [InlineData(InputLineType.MultiLineSubmit, false, true, "ab")]
    [InlineData(InputLineType.MultiLineSubmit, true, false, "ab\n")]
    [InlineData(InputLineType.MultiLineNewline, false, false, "ab\n")]
    [InlineData(InputLineType.MultiLineNewline, true, false, "ab\n")]
    public void Enter_submits_or_starts_a_line(InputLineType lineType, bool shift, bool submits, string text)
    {
        using var f = new Fixture(lineType: lineType);
        f.Focus();
        f.Type("ab");
        if (shift) f.Chord(KeyCode.LeftShift, KeyCode.Enter);
        else f.Tap(KeyCode.Enter);
        Assert.Equal(text, f.Field.Text);
        Assert.Equal(!submits, f.Field.IsFocused);
        Assert.Equal(submits ? new[] { "submit:ab", "end:ab" } : Array.Empty<string>(), f.Log.Where(l => !l.StartsWith("value:")));
    }

    /// <summary>
    /// A minus or plus is kept at the start and dropped later on. Name drops the doubled space and
    /// capitalises after a space but not after a hyphen. In the email case the second dot, the
    /// second @ and the Cyrillic letters go, and the next dot then follows the @ directly, so it
    /// goes too. Standard turns a tab into a space.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a-3", "-123")]
    [InlineData(InputContentType.PhoneNumber, "+380 (67) 1a+", "+380 (67) 1")]
    [InlineData(InputContentType.Name, "іван  франко-ґелей", "Іван Франко-ґелей")]
    [InlineData(InputContentType.EmailAddress, "an..na@@пошта.ua", "an.na@ua")]
    [InlineData(InputContentType.Standard, "a\tб", "a б")]
    public void The_content_type_filters_typed_characters(InputContentType type, string typed, string expected)
    {
        using var f = new Fixture(x => x.ContentType = type);
        f.Focus();
        // Characters go in one at a time, so each is judged against the text already accepted.
        foreach (var ch in typed) f.Type(ch.ToString());
        Assert.Equal(expected, f.Field.Text);
    }

    [Fact]
    public void Shift_arrows_select_and_the_clipboard_copies_and_pastes()
    {
        using var f = new Fixture();
        f.Focus();
        f.Type("кіт пес");
        f.Tap(KeyCode.Home);
        f.Chord(KeyCode.LeftShift, KeyCode.Right, KeyCode.Right, KeyCode.Right);
        Assert.Equal("кіт", f.Field.SelectedText);
        f.Chord(KeyCode.LeftControl, KeyCode.C);
        Assert.Equal("кіт", Clipboard.GetText());
        // End without Shift drops the selection and moves the caret to the end, so the paste below
        // appends instead of replacing the word.
        f.Tap(KeyCode.End);
        Assert.False(f.Field.HasSelection);
        f.Chord(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal("кіт пескіт", f.Field.Text);
        f.Chord(KeyCode.LeftControl, KeyCode.A);
        // With everything selected, the typed letter replaces the whole text.
        f.Type("ш");
        Assert.Equal("ш", f.Field.Text);
    }

    [Fact]
    public void A_click_places_the_caret_a_drag_selects_and_a_click_elsewhere_ends_the_edit()
    {
        using var f = new Fixture(x => x.Text = "собака");
        Assert.False(f.Field.IsFocused);
        f.Type("x"); // not focused: ignored
        Assert.Equal("собака", f.Field.Text);

        var text = f.Field.TextComponent.RectTransform.Rect;
        f.Ui.Click(f.Ui.Screen(f.Canvas, text.XMax - 5, 200)); // right of the word
        Assert.True(f.Field.IsFocused);
        Assert.Equal(6, f.Field.CaretPosition);

        var left = text.XMin - 300 + 2; // the field spans -300..300; the text area is inset by 16
        // The 300 cancels out, so the press lands 2 units inside the left edge of the text area
        // and the caret goes before the first letter. That position is the fixed end of the
        // selection which the two moves then stretch to the right edge.
        f.Ui.Press(f.Ui.Screen(f.Canvas, left + 300, 200));
        Assert.Equal(0, f.Field.CaretPosition);
        f.Ui.MoveTo(f.Ui.Screen(f.Canvas, left + 330, 200));
        f.Ui.MoveTo(f.Ui.Screen(f.Canvas, text.XMax, 200));
        f.Ui.Release();
        Assert.Equal("собака", f.Field.SelectedText);

        // This clicks the Elsewhere box, and losing focus that way must log the end event with the
        // text unchanged.
        f.Ui.Click(f.Ui.Screen(f.Canvas, 0, -300));
        Assert.False(f.Field.IsFocused);
        Assert.Equal("end:собака", f.Log[^1]);
    }

    [Fact]
    public void Lines_of_a_multi_line_field_are_walked_with_the_arrows_home_and_end()
    {
        using var f = new Fixture(lineType: InputLineType.MultiLineNewline);
        f.Focus();
        f.Type("перший");
        f.Tap(KeyCode.Enter);
        f.Type("другий рядок");
        Assert.Equal(2, f.Field.TextComponent.CurrentLayout().Lines.Count);
        f.Tap(KeyCode.Home);
        // The first line has 6 letters and the line break is index 6, so the second line starts at
        // 7.
        Assert.Equal(7, f.Field.CaretPosition);
        f.Tap(KeyCode.Right, KeyCode.Right, KeyCode.Up);
        Assert.Equal(2, f.Field.CaretPosition); // same column on the line above
        f.Tap(KeyCode.End);
        Assert.Equal(6, f.Field.CaretPosition); // before the line break
        f.Tap(KeyCode.Down);
        // The same column on the second line is 7 + 6 = 13. The check allows one position either
        // side, as letters differ in width between the two lines.
        Assert.InRange(f.Field.CaretPosition, 12, 14);
        // Control makes End go to the end of the whole text, not just of the line.
        f.Chord(KeyCode.LeftControl, KeyCode.End);
        Assert.Equal(f.Field.Text.Length, f.Field.CaretPosition);
    }

    [Fact]
    public void A_read_only_field_moves_the_caret_but_keeps_its_text()
    {
        using var f = new Fixture(x =>
        {
            x.Text = "код";
            x.ReadOnly = true;
        });
        f.Focus();
        f.Type("x");
        f.Tap(KeyCode.Backspace, KeyCode.Left);
        Assert.Equal("код", f.Field.Text);
        // The focus click at the field's centre lands right of the short word, so the caret starts
        // at 3. Backspace changes nothing and Left moves it to 2.
        Assert.Equal(2, f.Field.CaretPosition);
        Assert.Empty(f.Log);
    }
}

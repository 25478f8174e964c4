using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Draws an <see cref="InputField"/>'s selection and blinking caret. It lives on a child of the text
/// object, stretched over it with the same pivot, so it shares the text's local space.
/// </summary>
public sealed class InputFieldCaret : Graphic
{
    private readonly List<Rect> _boxes = new();

    internal InputField Field;

    public InputFieldCaret() => RaycastTarget = false;

    protected internal override void Draw(UiDrawContext ctx)
    {
        var field = Field;
        if (field == null || field.IsDestroyed || !field.IsFocused) return;
        _boxes.Clear();
        field.SelectionBoxes(_boxes);
        var selection = FinalColor(ctx, field.SelectionColor);
        foreach (var box in _boxes) ctx.FillRect(box, selection);
        if (_boxes.Count == 0 && field.CaretVisible && field.TryGetCaretBox(out var caret)) ctx.FillRect(caret, FinalColor(ctx, field.CaretColor));
    }
}

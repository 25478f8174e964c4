using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Builds the open list of a <see cref="Dropdown"/>: a clear "Blocker" over the whole window (a click
/// on it closes the list) holding an outlined "Options" box whose top lies on the dropdown's top, moved
/// into the window where it would stick out and scrolling when the options are taller than the window.
/// </summary>
internal static class DropdownList
{
    private const float Outline = 6f;

    public static GameObject Build(Dropdown dropdown, Canvas canvas)
    {
        // the part of the canvas the window shows (wider or taller than the reference frame)
        var high = -canvas.ScreenToCanvas(Vector2.Zero);
        var low = -high;
        var area = dropdown.RectIn(canvas);
        var width = Math.Min(Math.Max(area.Width, 2 * Outline + 1), high.X - low.X);
        var height = Math.Min(dropdown.Options.Count * dropdown.ItemHeight + 2 * Outline, high.Y - low.Y);
        var top = Math.Clamp(area.YMax, low.Y + height, high.Y);
        var centreX = Math.Clamp(area.Center.X, low.X + width / 2, high.X - width / 2);

        using (canvas.GameObject.World.BeginConstruction())
        {
            var options = UiNode.Panel("Options").Pivot(0.5f, 1).Pos(centreX, top).Size(width, height).Image(Material.Ink)
                .Child(UiNode.Panel("List").Stretch(Outline).Image(dropdown.ListColor).ScrollView(out _, out var content));
            for (var i = 0; i < dropdown.Options.Count; i++)
            {
                var index = i;
                var chosen = i == dropdown.Value;
                content.Child(UiNode.Panel("Item " + i).LayoutSize(preferredHeight: dropdown.ItemHeight)
                    .Image(chosen ? dropdown.ChosenColor : dropdown.ListColor)
                    .Button(() => dropdown.Choose(index))
                    .Child(UiNode.Panel("Text").Stretch(24, 0, 24, 0)
                        .Text(dropdown.Options[i].Text, dropdown.ItemFontSize, chosen ? Color.White : dropdown.ItemTextColor, chosen)));
            }
            var list = UiNode.Panel(Dropdown.ListName).Size(high.X - low.X, high.Y - low.Y).Image(Color.Clear)
                .Button(dropdown.Hide)
                .Child(options)
                .Build(canvas.Transform);
            list.Transform.SetAsLastSibling();
            return list;
        }
    }
}

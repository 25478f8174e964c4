using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>Builds a <see cref="Dropdown"/> in a template.</summary>
public static class DropdownNode
{
    /// <summary>
    /// A dropdown on this node: a paper pill (unless the node has a graphic) with the chosen option in
    /// its "Label" and a down "Arrow" at the right end.
    /// </summary>
    public static UiNode Dropdown(this UiNode node, out Dropdown dropdown, IEnumerable<string> options = null, float fontSize = 44f)
    {
        if (node.GameObject.GetComponent<Graphic>() == null) node.Image(Color.Hex("#FFF9F0"));
        UiText label = null;
        node.Child(UiNode.Panel("Label").Stretch(24, 0, 96, 0).Text("", fontSize, Material.Ink).With<UiText>(t => label = t))
            .Child(UiNode.Panel("Arrow").Anchor(1, 0.5f).Pos(-48, 0).Size(64, 64).Rotate(-90).Text("»", fontSize, Material.Ink, true));
        dropdown = node.GameObject.GetComponent<Dropdown>() ?? node.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = label;
        dropdown.ItemFontSize = fontSize;
        dropdown.AddOptions(options);
        return node;
    }
}

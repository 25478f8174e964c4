using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Ui;

/// <summary>Builds a <see cref="Dropdown"/> in a template.</summary>
public static class DropdownNode
{
    /// <summary>
    /// A dropdown on this node: an outlined paper box (unless the node has a graphic) with the chosen option in
    /// its "Label" and a down "Arrow" at the right end.
    /// </summary>
    public static UiNode Dropdown(this UiNode node, out Dropdown dropdown, IEnumerable<string> options = null, float fontSize = 44f)
    {
        Image face = null;
        if (node.GameObject.GetComponent<Graphic>() == null)
        {
            // an ink outline around a paper face, like the open list
            node.Image(Material.Ink).Child(UiNode.Panel("Face").Stretch(6).Image(Color.Hex("#FFF9F0")).With<Image>(i => face = i));
            face.RaycastTarget = false;
        }
        UiText label = null;
        node.Child(UiNode.Panel("Label").Stretch(24, 0, 96, 0).Text("", fontSize, Material.Ink).With<UiText>(t => label = t))
            .Child(UiNode.Panel("Arrow").Anchor(1, 0.5f).Pos(-48, 0).Size(72, 72).Rotate(-90).Text("»", fontSize * 1.3f, Material.Ink, true));
        dropdown = node.GameObject.GetComponent<Dropdown>() ?? node.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = label;
        if (face != null) dropdown.TargetGraphic = face;
        dropdown.ItemFontSize = fontSize;
        dropdown.AddOptions(options);
        return node;
    }
}

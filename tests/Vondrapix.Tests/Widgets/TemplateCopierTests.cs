/*
 * Checks that copying a template redirects references inside its tree to the matching parts of the
 * copy. One test builds an item whose root points at its child, copies it under a list and
 * compares the references by identity.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.InfinityScroll.Scripts;

namespace Vondrapix.Tests.Widgets;

public class TemplateCopierTests
{
    /// <summary>A root component that points at its own child's parts, as item templates do.</summary>
    public sealed class ItemHolder : Behaviour
    {
        public Image Picture;
        public Button Press;
        public GameObject Badge;
    }

    [Fact]
    public void ReferencesIntoTheTreePointAtTheCopysParts()
    {
        using var world = new World(new HeadlessBackend());
        var item = new GameObject("Item", ui: true);
        var holder = item.AddComponent<ItemHolder>();
        var child = new GameObject("Picture", ui: true);
        child.Transform.SetParent(item.Transform);
        holder.Picture = child.AddComponent<Image>();
        holder.Press = child.AddComponent<Button>();
        holder.Badge = child;
        var list = new GameObject("List", ui: true);

        var copy = TemplateCopier.Copy(item, list.Transform);

        var copied = copy.GetComponent<ItemHolder>();
        // The child is looked up by name under the copy, which relies on copied children keeping
        // their names.
        var copiedChild = copy.Transform.Find("Picture").GameObject;
        Assert.Same(copiedChild, copied.Badge);
        Assert.Same(copiedChild.GetComponent<Image>(), copied.Picture);
        Assert.Same(copiedChild.GetComponent<Button>(), copied.Press);
        // Rules out a picture shared with the template, where a change to one list item would show
        // in the others.
        Assert.NotSame(holder.Picture, copied.Picture);
    }
}

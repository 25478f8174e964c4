/*
 * Checks that UiNode templates give working components: configured before Awake, laid out in
 * canvas units and reachable by the pointer. One test builds inside a construction scope and
 * inspects the result, the other clicks through UiWorld.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class UiNodeTests
{
    [Fact]
    public void A_template_built_in_a_construction_scope_is_configured_before_Awake()
    {
        using var ui = new UiWorld();
        Button play;
        // Awake waits until this scope is disposed, by which time With has set the probe's value
        // and the node has its parent.
        using (ui.World.BeginConstruction())
        {
            UiNode.Canvas("Menu", 3)
                .Child(UiNode.Panel("Play").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(300, 100).Image(Color.Green)
                    .Text("Грати", 48, Color.White, bold: true).Button(out play)
                    .With<AwakeProbe>(p => p.Value = 7))
                .Build();
        }
        var probe = play.GetComponent<AwakeProbe>();
        Assert.Equal(7, probe.ValueAtAwake);
        Assert.True(probe.HadParentAtAwake);
        Assert.Same(play.GetComponent<Image>(), play.TargetGraphic);
        Assert.Equal(3, play.GetComponentInParent<Canvas>().SortingOrder);
        // The canvas is 1080 units high, so its bottom is at -540; raised by 40 the panel starts
        // at -500, and half its 300 width gives -150.
        Assert.Equal(new Vector2(-150, -500), new Vector2(play.RectTransform.GetWorldCorners()[0].X, play.RectTransform.GetWorldCorners()[0].Y));
    }

    [Fact]
    public void Stretch_with_insets_and_a_button_without_a_graphic_still_catches_the_pointer()
    {
        using var ui = new UiWorld();
        var area = UiNode.Panel("Area").Stretch(10, 20, 30, 40).Button(out var button);
        var canvas = ui.Canvas("C", 0, area);
        // Opposite insets add up: 10 + 30 across and 20 + 40 down, in canvas units, although the
        // window is 1280x720.
        Assert.Equal(new Vector2(1920 - 40, 1080 - 60), area.Rect.Size);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Click(ui.Screen(canvas, 0, 0));
        Assert.Equal(1, clicks);
    }
}

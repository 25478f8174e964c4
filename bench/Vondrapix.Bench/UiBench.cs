using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Bench;

/// <summary>
/// A headless frame of a 500-element canvas: a scroll view holding a column of 20 rows, each a row
/// group of 12 cells with an image and a text. Steady frames only check the layout; the other cases
/// change one label (the column re-lays) or force a full rebuild.
/// </summary>
[MemoryDiagnoser]
public class UiBench
{
    private World _world;
    private RectTransform _column;
    private UiText _label;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new HeadlessBackend(1280, 720));
        UiNode content;
        using (_world.BeginConstruction())
        {
            var list = UiNode.Panel("List").Size(1800, 1000).Image(Color.Gray).ScrollView(out _, out content, spacing: 8);
            for (var r = 0; r < 20; r++)
            {
                var row = UiNode.Panel($"Row{r}").HorizontalLayout(6).LayoutSize(preferredHeight: 90);
                for (var c = 0; c < 12; c++)
                {
                    row.Child(UiNode.Panel($"Cell{c}").Image(Color.White).LayoutSize(preferredWidth: 140)
                        .Child(UiNode.Panel("Label").Stretch(6).Text($"Клітинка {r}.{c}", 28, Color.Black)));
                }
                content.Child(row);
            }
            UiNode.Canvas("Bench").Child(list).Build();
        }
        _column = content.Rect;
        _label = _column.GetChild(5).GetChild(3).GetChild(0).GameObject.GetComponent<UiText>();
        for (var i = 0; i < 3; i++) _world.RunFrame();
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _world.RunFrame();

    [Benchmark]
    public void FrameAfterALabelChange()
    {
        _label.Text = (++_n & 1) == 0 ? "Коротко" : "Довший підпис клітинки";
        _world.RunFrame();
    }

    [Benchmark]
    public void ForcedRebuild() => LayoutRebuilder.ForceRebuildLayoutImmediate(_column);

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}

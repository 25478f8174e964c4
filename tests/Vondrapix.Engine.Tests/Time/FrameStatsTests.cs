/*
 * Checks the frame statistics a GameHost records while it runs, and the figures FrameStats draws
 * from them. The host test renders a small scene for four frames, then parses the text written: a
 * header, then one line of five blank-separated numbers per frame. The other tests call Percentile
 * and Summary directly, without a world.
 */
using System.Globalization;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Scripting;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Time;

public class FrameStatsTests
{
    [Fact]
    public void The_host_writes_a_header_and_one_line_per_frame_with_the_renderers_draw_calls()
    {
        using var backend = new HeadlessBackend(640, 360);
        using var world = new World(backend);
        using (world.BeginConstruction())
            UiNode.Canvas("Screen", 0).Child(UiNode.Panel("A").Size(100, 100).Image(Color.Red)).Child(UiNode.Panel("B").Size(50, 50).Image(Color.Blue)).Build();
        var file = new StringWriter();
        var stats = new FrameStats(file);
        var host = new GameHost(world) { FrameLimit = 4, FrameStats = stats };
        Assert.Equal(GameHost.ExitOk, host.Run());

        // Splitting on \n and trimming accepts either style of line ending.
        var lines = file.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(FrameStats.Header, lines[0]);
        Assert.Equal(4, lines.Length - 1);
        for (var i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(' ');
            Assert.Equal(5, f.Length);
            Assert.Equal(i, int.Parse(f[0], CultureInfo.InvariantCulture));
            Assert.True(double.Parse(f[1], CultureInfo.InvariantCulture) >= 0);
            Assert.True(double.Parse(f[2], CultureInfo.InvariantCulture) >= 0);
            // DrawCalls is read after the run has ended, so every line must carry that same count;
            // the scene does not change between frames.
            Assert.Equal(((HeadlessRenderer)backend.Renderer).DrawCalls, int.Parse(f[3], CultureInfo.InvariantCulture));
            Assert.True(long.Parse(f[4], CultureInfo.InvariantCulture) >= 0);
        }
        Assert.Equal(4, stats.Samples.Count);
        // Two panels give two quads; the canvas adds none.
        Assert.Equal(2, ((HeadlessRenderer)backend.Renderer).LastFrame.Count(c => c.Kind == "Quad"));
    }

    /// <summary>
    /// The rank is p times the count, rounded up and counted from 1, with no blending between
    /// neighbours. For five values 0.5 * 5 = 2.5 gives the third, 3. For ten values 0.99 gives rank
    /// 10, the 100, and 0.9 gives rank 9, the 9. The input must be in ascending order.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5 }, 0.5, 3)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 0.99, 100)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 0.9, 9)]
    public void Percentiles_are_nearest_rank(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(sorted, p));

    [Fact]
    public void The_summary_names_median_p99_and_max_of_every_column_and_says_when_nothing_ran()
    {
        Assert.Equal("frame stats: no frames", new FrameStats().Summary());
        var stats = new FrameStats();
        for (var i = 0; i < 3; i++)
        {
            stats.FrameStarted();
            // Draw calls are 7, 8 and 9. The median has rank 2 (1.5 rounded up), so 8, and p99 has
            // rank 3, so 9, which gives the "8 / 9 / 9" below.
            stats.FrameEnded(7 + i);
        }
        var summary = stats.Summary();
        Assert.StartsWith("frame stats over 3 frames (median / p99 / max):", summary);
        foreach (var column in new[] { "interval ms", "cpu ms", "draw calls", "alloc bytes" }) Assert.Contains(column, summary);
        Assert.Contains("8 / 9 / 9", summary);
    }
}

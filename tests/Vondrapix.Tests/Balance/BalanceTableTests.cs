/*
 * Checks how balance tables are parsed from tab-separated text, turned into numbers, written back
 * and served by name, and that a dictionary type survives XML. The parsing tests call static
 * methods on plain strings. The manager tests start an AppHarness, which supplies the world, the
 * captured log and a data folder, and run against a static asset registry and
 * BalanceManager.Instance. Because that registry is shared, assets put into it have to be taken
 * out again.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Services.BalanceManager;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Balance;

public class BalanceTableTests
{
    [Fact]
    public void ATableSplitsAtLineFeedsAndTabsAndCellsLoseTheirBlanks()
    {
        // Carriage return, blank inside a number and NUL are dropped from the cells, but the comma
        // stays: parsing gives "2,5", and the decimal point appears only on saving.
        var table = BalanceManager.ParseTable("speed\t1 000\t\r\n\t2,5\0\n");
        Assert.Equal(new[] { "speed", "1000", "" }, table[0]);
        Assert.Equal(new[] { "", "2,5" }, table[1]);
        // a closing line feed leaves a last row with one empty cell
        Assert.Equal(new[] { "" }, table[2]);
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void TheSaveStringWritesDecimalPointsAndNoClosingLineFeed()
    {
        var table = new List<List<string>> { new() { "a b", "0,75" }, new() { "x" } };
        Assert.Equal("ab\t0.75\nx", BalanceManager.GetSaveString(table));
        Assert.Equal(ParseConfig.GetSaveString(table), BalanceManager.GetSaveString(table));
    }

    /// <summary>
    /// A number with trailing letters gives 0 rather than its leading part, so "1,5x" is not read
    /// as 1.5.
    /// </summary>
    [Theory]
    [InlineData("0,75", 0.75f)]
    [InlineData("0.75", 0.75f)]
    [InlineData("-3", -3f)]
    [InlineData("", 0f)]
    [InlineData("   ", 0f)]
    [InlineData(null, 0f)]
    [InlineData("1,5x", 0f)]
    [InlineData("2.x", 0f)]
    [InlineData("abc", 0f)]
    public void ParseFloatReadsCommaOrPointAndGivesZeroForTheRest(string text, float expected)
    {
        Assert.Equal(expected, ParseConfig.ParseFloat(text), 5);
    }

    [Fact]
    public void ParseFloatOfLettersLogsInsteadOfThrowing()
    {
        using var log = new LogCapture();
        Assert.Equal(0f, ParseConfig.ParseFloat("speed"));
        Assert.True(log.ContainsPart("'speed' is not a number", LogLevel.Warning));
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("4.5", 0)]
    [InlineData("many", 0)]
    [InlineData(null, 0)]
    public void ParseIntGivesZeroForWhatIsNoInteger(string text, int expected)
    {
        Assert.Equal(expected, ParseConfig.ParseInt(text));
    }

    [Fact]
    public void WithoutAManagerOrTablesGetBalanceLogsAndAnswersNone()
    {
        using var h = new AppHarness().Started();
        Assert.Null(BalanceManager.GetBalance("Jumper"));
        Assert.True(h.Log.Contains("Balance NOT INIT", LogLevel.Error));
    }

    [Fact]
    public void TheManagerLoadsItsTablesOnFirstRequestAndSavesOne()
    {
        // Tables are asked for by the last part of their path: "Tests/Balance/JumperBalance"
        // answers to "JumperBalance".
        const string path = "Tests/Balance/JumperBalance";
        GameResources.Registry.RegisterAsset(path, () => "level\tspeed\n1\t0,5");
        GameResources.Registry.RegisterAsset("Tests/Balance/Empty", () => "");
        try
        {
            // Declared inside the try, so the harness is disposed before the finally block removes
            // the assets it may still use.
            using var h = new AppHarness().Started();
            var go = new GameObject("BalanceManager");
            var manager = go.AddComponent<BalanceManager>();
            // The list mixes a good table, an empty one and a path that is not registered; the
            // good one must load despite the other two.
            manager.BalanceFiles.AddRange(new[] { path, "Tests/Balance/Empty", "Tests/Balance/Missing" });
            h.Frames(1);
            Assert.Same(manager, BalanceManager.Instance);
            Assert.True(go.KeepAcrossScenes);

            var table = BalanceManager.GetBalance("JumperBalance");
            Assert.Equal(new[] { "1", "0,5" }, table[1]);
            Assert.Null(BalanceManager.GetBalance("Empty"));
            Assert.False(h.Log.Contains("Balance NOT INIT"));

            var file = Path.Combine(h.DataDir, "out.tsv");
            // Old content shows that saving replaces the file instead of appending to it.
            File.WriteAllText(file, "old");
            manager.SaveBase("JumperBalance", file);
            Assert.Equal("level\tspeed\n1\t0.5", File.ReadAllText(file));
            Assert.True(h.Log.Contains("Saved:" + file));
            // An unknown table name and an empty path must both return without throwing, and
            // neither may log a second save of this file.
            manager.SaveBase("Unknown", file);
            manager.SaveBase("JumperBalance", "");
            Assert.Equal(1, h.Log.Count("Saved:" + file));
        }
        finally
        {
            GameResources.Registry.Unregister(path);
            GameResources.Registry.Unregister("Tests/Balance/Empty");
        }
    }

    [Fact]
    public void ASerializableDictionaryReadsBackWhatItWrote()
    {
        var dict = new SerializableDictionary<string, int> { ["coins"] = 5, ["lives"] = 3 };
        var serializer = new System.Xml.Serialization.XmlSerializer(typeof(SerializableDictionary<string, int>));
        var writer = new StringWriter();
        serializer.Serialize(writer, dict);
        Assert.Contains("<item>", writer.ToString());
        var back = (SerializableDictionary<string, int>)serializer.Deserialize(new StringReader(writer.ToString()));
        // Both sides are sorted by key because a dictionary promises no order of its entries.
        Assert.Equal(dict.OrderBy(p => p.Key), back.OrderBy(p => p.Key));
        // A self-closing root has no end tag to read, a separate case for a hand-written ReadXml.
        var empty = (SerializableDictionary<string, int>)serializer.Deserialize(new StringReader("<dictionary />"));
        Assert.Empty(empty);
    }
}

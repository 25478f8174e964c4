/*
 * Scans the app's C# sources with a regex for text keys written as literals and checks them
 * against the shipped language tables. The sources are located by walking up from this test's
 * compile-time path, while the tables are read from the test output folder, so both must be
 * present when the tests run. Each key found becomes one theory case against the Ukrainian table;
 * a separate test holds the English table to the same set of keys, and another pins the regex
 * itself.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vondrapix.Tests.Localization;

/// <summary>The shipped tables against the keys the app's code and templates ask for.</summary>
public class TextKeyCoverageTests
{
    // Language.Get("k"), GetText("k", ...), and key fields set in templates and views
    private static readonly Regex KeyUse = new(
        @"(?:Language\.Get|GetText)\(\s*""(?<key>[^""]+)""|\b(?:localizeKey|localizedURLKey|keyValue|LocalizationKey)\s*=\s*""(?<key>[^""]+)""",
        RegexOptions.Compiled);

    // found from this file's place at build time: the test binaries may live outside the repository
    private static string RepoRoot([CallerFilePath] string thisFile = "")
    {
        // The walk ends at the folder holding the solution file, or at null once the drive root
        // has been passed.
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vondrapix.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir!.FullName;
    }

    private static Dictionary<string, string> Table(string code)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", "Languages", code + "_Main.xml");
        // The key is the first attribute, whatever its name, so attribute order in the XML
        // matters. A repeated key makes ToDictionary throw.
        return XDocument.Load(file).Descendants("entry")
            .ToDictionary(e => e.Attributes().First().Value, e => e.Value.Trim());
    }

    public static IEnumerable<object[]> UsedKeys()
    {
        var src = Path.Combine(RepoRoot(), "src", "Vondrapix");
        // DistinctBy keeps the first file met for a key, so a failure names one place of use, not
        // all of them.
        var keys = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                        && !p.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .SelectMany(p => KeyUse.Matches(File.ReadAllText(p)).Select(m => (key: m.Groups["key"].Value, file: Path.GetFileName(p))))
            .DistinctBy(k => k.key)
            .Select(k => new object[] { k.key, k.file })
            .ToList();
        // keep the theory from running empty while no screen asks for a key yet
        return keys.Count > 0 ? keys : new[] { new object[] { "Common_Back", "(base set)" } };
    }

    [Theory]
    [MemberData(nameof(UsedKeys))]
    public void EveryKeyInUseHasAUkrainianText(string key, string usedIn)
    {
        var uk = Table("UK");
        // Table trims its values, so a text of only spaces fails here too.
        Assert.True(uk.TryGetValue(key, out var text) && text.Length > 0, $"'{key}' (used in {usedIn}) has no Ukrainian text");
    }

    [Fact]
    public void TheEnglishTableTwinsTheUkrainianOne()
    {
        var uk = Table("UK");
        var en = Table("EN");
        Assert.Equal(uk.Keys.Order(), en.Keys.Order());
        Assert.All(uk, p => Assert.False(string.IsNullOrWhiteSpace(p.Value), p.Key));
        Assert.All(en, p => Assert.False(string.IsNullOrWhiteSpace(p.Value), p.Key));
    }

    [Fact]
    public void TheScannerFindsEveryWayOfAskingForAKey()
    {
        // The last call passes a variable instead of a literal, so it must yield no match.
        const string sample = """
            Language.Get("A"); texts.GetText( "B", true); localizeKey = "C"; LocalizationKey = "D"; Language.Get(name);
            """;
        Assert.Equal(new[] { "A", "B", "C", "D" }, KeyUse.Matches(sample).Select(m => m.Groups["key"].Value));
    }
}

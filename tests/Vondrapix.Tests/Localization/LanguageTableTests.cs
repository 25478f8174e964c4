/*
 * Checks how language files are parsed, cleaned and looked up, what happens with broken files, and
 * how a language switch is announced to scene objects. Most tests build a LanguageFixture without
 * its default table, write their own XML with ShipRaw, and only then call Language, which loads
 * the sheets on first use. A failed lookup answers with the key between "#!#" markers instead of
 * throwing, so the tests tell failures apart by that marker and by the log.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Services.Localization;

namespace Vondrapix.Tests.Localization;

public class LanguageTableTests
{
    /// <summary>
    /// The raw string drops the line break after the opening quotes and the indentation of the
    /// closing ones. The XML declaration therefore stands at the very start, where XML requires it.
    /// </summary>
    private const string Sheet = """
        <?xml version="1.0" encoding="utf-8"?>
        <language>
          <entry name="Plain">Кіт</entry>
          <entry name="  Spaced	Key
          ">Пес</entry>
          <group><entry id="Nested">Глибоко</entry></group>
          <entry whatever="Padded">
              Привіт, світе!
          </entry>
          <entry name="Amp">Tom &amp;amp; Jerry</entry>
          <entry name="AmpLt">a &amp;amp;lt; b</entry>
          <entry name="Quotes">&amp;quot;Так&amp;quot; &amp;apos;ні&amp;apos;</entry>
          <entry name="Twice">перший</entry>
          <entry name="Twice">другий</entry>
          <entry name="Empty"></entry>
        </language>
        """;

    /// <summary>
    /// Texts are decoded twice, by the XML parser and then by UnescapeXML. For AmpLt the parser
    /// turns "&amp;amp;amp;lt;" into "&amp;amp;lt;", and the second pass makes "&amp;lt;" of it.
    /// Were "&amp;amp;" decoded first in that pass, the result would be "&lt;". The marker of a
    /// missing key shows the cleaned key, so "Ab sent" gives "#!#Absent#!#".
    /// </summary>
    [Theory]
    [InlineData("Plain", "Кіт")]
    [InlineData("SpacedKey", "Пес")] // the file's key is cleaned of blanks, tabs and line breaks
    [InlineData(" Spaced\tKey\n", "Пес")] // and so is the one asked for
    [InlineData("Nested", "Глибоко")] // any depth, any attribute name
    [InlineData("Padded", "Привіт, світе!")]
    [InlineData("Amp", "Tom & Jerry")] // escaped twice, decoded twice
    [InlineData("AmpLt", "a &lt; b")] // "&amp;" is decoded last
    [InlineData("Quotes", "\"Так\" 'ні'")]
    [InlineData("Twice", "другий")]
    [InlineData("Empty", "")]
    [InlineData("Absent", "#!#Absent#!#")]
    [InlineData("Ab sent", "#!#Absent#!#")]
    public void EntriesAreReadAsTheTablesPromise(string key, string expected)
    {
        using var f = new LanguageFixture("uk");
        f.ShipRaw("UK", "Main", Sheet);
        Assert.Equal(expected, Language.Get(key));
        // Neither the repeated key nor a missing one counts as an error.
        Assert.DoesNotContain(f.Harness.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void EverySheetOfTheSettingsIsLoaded()
    {
        using var f = new LanguageFixture("uk", "UK");
        f.Settings.sheetTitles.Add("Quiz");
        // The root element is "t" here and "language" elsewhere, so its name plays no part in the
        // parsing.
        f.ShipRaw("UK", "Quiz", "<t>" + LanguageFixture.Entry("Q1", "Питання") + "</t>");
        Assert.Equal("Питання", Language.Get("Q1", "Quiz"));
        // Keys belong to their sheet: without a title the lookup does not search Quiz.
        Assert.Equal("#!#Q1#!#", Language.Get("Q1"));
    }

    [Fact]
    public void ASheetNeverLoadedLogsAndAnswersTheMarker()
    {
        using var f = new LanguageFixture("uk", "UK");
        // A missing sheet gives the same marker as a missing key, but unlike the key it is logged
        // as an error.
        Assert.Equal("#!#Hello#!#", Language.Get("Hello", "Nope"));
        Assert.True(f.Harness.Log.Contains("The sheet with title \"Nope\" does not exist!", LogLevel.Error));
        Assert.Equal("Hello UK", Language.Get("Hello"));
    }

    [Fact]
    public void ABrokenFileLeavesItsSheetEmpty()
    {
        using var f = new LanguageFixture("uk");
        f.ShipRaw("UK", "Main", "<language><entry name=\"A\">unclosed</language>");
        // The language is still chosen, because the file exists; only its content is lost.
        Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);
        Assert.Equal("#!#A#!#", Language.Get("A"));
        Assert.True(f.Harness.Log.ContainsPart("Language file UK_Main is not valid XML", LogLevel.Error));
    }

    [Fact]
    public void ADocumentTypeIsRefused()
    {
        using var f = new LanguageFixture("uk");
        f.ShipRaw("UK", "Main", "<!DOCTYPE l [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><l><entry name=\"A\">&x;</entry></l>");
        // The marker, rather than an empty text, shows that the whole sheet was dropped and not
        // just the entity.
        Assert.Equal("#!#A#!#", Language.Get("A"));
    }

    /// <summary>
    /// Null is passed through, which works because this is an extension method. "&amp;amp;lt;"
    /// stops at "&amp;lt;", since a decoded "&amp;" is not read again.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("&lt;b&gt;", "<b>")]
    [InlineData("&amp;lt;", "&lt;")]
    [InlineData("&quot;&apos;", "\"'")]
    public void UnescapingDecodesTheFiveEntitiesOnce(string text, string expected) =>
        Assert.Equal(expected, text.UnescapeXML());

    [Fact]
    public void ASwitchSendsTheChangeNoticeToActiveObjectsOnly()
    {
        using var f = new LanguageFixture("uk", "UK", "EN");
        // This read runs the set-up before the counters exist, so they record only the switch
        // below.
        Assert.Equal(LanguageCode.UK, Language.CurrentLanguage);
        var active = new Engine.Scene.GameObject("Active").AddComponent<NoticeCounter>();
        var hidden = new Engine.Scene.GameObject("Hidden").AddComponent<NoticeCounter>();
        var child = new Engine.Scene.GameObject("Child").AddComponent<NoticeCounter>();
        // The child has an active parent that also receives the notice. Exactly one entry in its
        // list shows that it is not reached a second time through the parent.
        child.Transform.SetParent(active.Transform);
        hidden.GameObject.SetActive(false);

        Language.SwitchLanguage(LanguageCode.EN);

        Assert.Equal(new[] { LanguageCode.EN }, active.Seen);
        Assert.Equal(new[] { LanguageCode.EN }, child.Seen);
        Assert.Empty(hidden.Seen);
    }

    [Fact]
    public void ANoticeWithTwoArgumentsGoesOutWithoutOne()
    {
        using var f = new LanguageFixture("uk", "UK");
        var counter = new Engine.Scene.GameObject("Counter").AddComponent<NoticeCounter>();
        Language.SendMonoMessage("Ping", 1, 2);
        Assert.True(f.Harness.Log.Contains("We cannot pass more than one argument currently!", LogLevel.Error));
        // The arguments are dropped but the message still goes out, so the parameterless Ping is
        // called.
        Assert.Equal(1, counter.Pings);
    }

    /// <summary>
    /// Receivers are found by method name, so ChangedLanguage and Ping must keep their names and
    /// parameters to be called.
    /// </summary>
    private sealed class NoticeCounter : Engine.Scene.Behaviour
    {
        public List<LanguageCode> Seen { get; } = new();
        public int Pings;

        public void ChangedLanguage(LanguageCode code) => Seen.Add(code);

        public void Ping() => Pings++;
    }
}

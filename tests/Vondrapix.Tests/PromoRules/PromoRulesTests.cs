/*
 * Checks the promotion rules screen reached from the settings: its link waits for the parent gate,
 * and the back key leaves the settings open beneath it. OpenRules returns the fixture with the
 * screen showing, and the caller disposes it.
 */
using Vondrapix.Engine.Storage;
using Vondrapix.Tests.Settings;

namespace Vondrapix.Tests.PromoRules;

public class PromoRulesTests
{
    private static SettingsFixture OpenRules()
    {
        var f = new SettingsFixture();
        f.H.Click("PromoRules");
        f.H.Seconds(0.8f);
        Assert.NotNull(f.H.Find("UIPromoRules"));
        return f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_promotion_page_opens_only_after_a_right_answer_but_the_mark_is_set_either_way(bool right)
    {
        using var f = OpenRules();
        f.H.Click("Promo");
        f.H.Seconds(0.8f);
        // Read before the gate is answered, so it is the tap that sets the mark and not the
        // answer.
        Assert.Equal(1, Prefs.GetInt("promo_button"));
        f.AnswerGate(right);
        Assert.Equal(right ? new[] { "https://photos.test/brand" } : Array.Empty<string>(), f.Opened);
        Assert.Equal(right ? new[] { "OpenPromo" } : Array.Empty<string>(), f.Events);
        Assert.NotNull(f.H.Find("UIPromoRules"));
        // Answering must not open the rules a second time on top of the first.
        Assert.Equal(1, f.H.OpenScreens.Count(s => s == "UIPromoRules"));
    }

    [Fact]
    public void The_back_key_closes_only_the_rules()
    {
        using var f = OpenRules();
        f.H.Key(Engine.Input.KeyCode.Escape);
        f.H.Seconds(0.8f);
        Assert.Null(f.H.Find("UIPromoRules"));
        Assert.NotNull(f.H.Find("UISettings"));
    }
}

/*
 * Covers the rate popup along its two ways in and what its buttons do. Opened from the settings it
 * replaces them and must bring them back; opened directly over other screens it must close without
 * opening anything. The last test covers the Rate button with and without a store address in the
 * deployment file, catching the address through UrlOpener.Launcher.
 */
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIRatePopUp;

namespace Vondrapix.Tests.Settings;

public class RatePopUpTests
{
    // the popup opened from the settings used to close onto no screen at all
    [Theory]
    [InlineData("Later")]
    [InlineData("Close")]
    [InlineData("Escape")]
    [InlineData("Rate")]
    public void A_rate_popup_opened_from_the_settings_returns_to_the_settings(string press)
    {
        using var f = new SettingsFixture();
        f.H.Click("RateUs");
        // Twice the usual 0.6 seconds, as the settings have to close and the popup has to open.
        f.H.Seconds(1.2f);
        f.H.Frames(1);
        Assert.Equal(new[] { "UIRatePopUp" }, f.Screens);
        Assert.False(RateUsModel.isFirstLaunch);

        if (press == "Escape") f.H.Key(KeyCode.Escape);
        else f.H.Click(press);
        f.H.Seconds(0.6f);
        f.H.Frames(1);
        Assert.Equal(new[] { "UISettings" }, f.Screens);
        // Only rating stores the flag; the three ways of dismissing the popup leave it unset,
        // which reads as 0.
        Assert.Equal(press == "Rate" ? 1 : 0, Prefs.GetInt("reviewed"));
        // after rating, the settings no longer point at the rate button
        if (press == "Rate") Assert.Null(f.H.Find("RateMark"));
    }

    [Fact]
    public void Opened_over_a_game_the_popup_only_closes_itself()
    {
        using var h = new AppHarness().Started();
        var before = h.OpenScreens;
        var opens = new List<string>();
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIRatePopUp"));
        h.Seconds(0.6f);
        // Added after the popup is open, so its own opening is not recorded and anything in the
        // list comes from closing it.
        h.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => opens.Add(((ResourcePrefabModel)e.data).PrefabName));
        h.Click("Later");
        h.Seconds(0.6f);
        h.Frames(1);
        Assert.Empty(opens);
        Assert.Equal(before, h.OpenScreens);
    }

    [Fact]
    public void Rating_opens_the_store_page_the_deployment_names_and_logs_the_market_link_without_one()
    {
        Assert.Equal("market://details?id=" + Application.Identifier, UIRatePopUpView.MarketLink);
        using var h = new AppHarness().Started();
        var opened = new List<string>();
        // Replaces the system opener, so no browser starts and the address can be compared.
        UrlOpener.Launcher = opened.Add;
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIRatePopUp"));
        h.Seconds(0.6f);
        h.Click("Rate");
        // With no store address set, the market link is only written to the log and never handed
        // to the opener.
        Assert.Empty(opened);
        Assert.True(h.Log.ContainsPart(UIRatePopUpView.MarketLink));

        File.WriteAllText(Path.Combine(h.DataDir, "settings.json"), "{\"store_url\":\"https://store.test/vondrapix\"}");
        // Settings already read are dropped, so that the file written above takes effect in the
        // running app. The popup then has to be opened anew, since the first one was used up by
        // the click.
        Services.Settings.AppSettings.Reset();
        h.Frames(2);
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIRatePopUp"));
        h.Seconds(0.6f);
        h.Click("Rate");
        Assert.Equal(new[] { "https://store.test/vondrapix" }, opened);
    }
}

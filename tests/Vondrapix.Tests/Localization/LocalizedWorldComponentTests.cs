/*
 * Checks the localisers for dropdown options, material textures, world texts and link buttons. As
 * with the simpler components, objects are built inside a construction scope so that keys and
 * targets are set before the components first run. They differ in what they do on a language
 * switch: dropdowns and textures are refreshed, while a world text keeps its first value. A link
 * button looks up its address through a key and hands it to UrlOpener.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Other.Localization;
using Vondrapix.Services.Localization;

namespace Vondrapix.Tests.Localization;

/// <summary>The dropdown, material, world-text and link components that read the language tables.</summary>
public class LocalizedWorldComponentTests
{
    private static LanguageFixture Tables()
    {
        var f = new LanguageFixture("uk");
        f.Ship("UK", LanguageFixture.Entry("Day", "День"), LanguageFixture.Entry("Night", "Ніч<br>тиша"), LanguageFixture.Entry("Blank", ""),
            LanguageFixture.Entry("Site", "vondrapix.test/uk"));
        f.Ship("EN", LanguageFixture.Entry("Day", "Day"), LanguageFixture.Entry("Night", "Night<br>quiet"), LanguageFixture.Entry("Blank", ""),
            LanguageFixture.Entry("Site", "see https://vondrapix.test/en"));
        return f;
    }

    /// <summary>
    /// Builds a panel "Choice" under a canvas "UIForm" with options named "option 0", "option 1"
    /// and so on. Those names show which options the localiser left alone.
    /// </summary>
    private static (Dropdown dropdown, LocalizeDropdown localizer) DropdownWith(int options, params string[] keys)
    {
        using (World.Current.BeginConstruction())
        {
            var go = UiNode.Canvas("UIForm").Child(UiNode.Panel("Choice").Dropdown(out var dropdown,
                Enumerable.Range(0, options).Select(i => "option " + i))).Build();
            var l = dropdown.GameObject.AddComponent<LocalizeDropdown>();
            l.localizeKeys = keys.ToList();
            Assert.NotNull(go);
            return (dropdown, l);
        }
    }

    /// <summary>
    /// Keys and options are paired by index until the shorter list ends. An empty key stops the
    /// run: in the third row "Night" at index 2 is never applied and "option 2" remains. An empty
    /// text is only logged, so in the fourth row "Day" is still applied after "Blank".
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Day", "Night", "Day" }, new[] { "День", "Ніч\nтиша" }, null)]
    [InlineData(3, new[] { "Day" }, new[] { "День", "option 1", "option 2" }, null)]
    [InlineData(3, new[] { "Day", "", "Night" }, new[] { "День", "option 1", "option 2" }, "Choice in UIForm NO LOCALIZATION KEY")]
    [InlineData(2, new[] { "Blank", "Day" }, new[] { "", "День" }, "Choice in UIForm NO TEXT")]
    public void DropdownOptionsTakeTheirKeysTextsUpToTheShorterList(int options, string[] keys, string[] expected, string logged)
    {
        using var f = Tables();
        var (dropdown, _) = DropdownWith(options, keys);
        Assert.Equal(expected, dropdown.Options.Select(o => o.Text));
        if (logged != null) Assert.True(f.Harness.Log.Contains(logged));
        // the caption is not refreshed by the localiser
        Assert.Equal("option 0", dropdown.CaptionText.Text);
    }

    [Fact]
    public void DropdownOptionsFollowALanguageChange()
    {
        using var f = Tables();
        var (dropdown, _) = DropdownWith(2, "Day", "Night");
        Language.SwitchLanguage("EN");
        Assert.Equal(new[] { "Day", "Night\nquiet" }, dropdown.Options.Select(o => o.Text));
    }

    [Fact]
    public void ADropdownLocaliserWithoutADropdownSaysSo()
    {
        using var f = Tables();
        // The component is enabled before localizeKeys is assigned, and the missing dropdown is
        // reported then. The switch below must not report it again.
        new GameObject("Bare", ui: true).AddComponent<LocalizeDropdown>().localizeKeys = ["Day"];
        Language.SwitchLanguage("EN");
        Assert.Equal(1, f.Harness.Log.Count("Text component missing!"));
    }

    /// <summary>
    /// The name matters, because LocalizedAsset uses the name of the present texture to find its
    /// replacement under "Languages/Assets/" and the language code.
    /// </summary>
    private static Texture2D Picture(string name) => new(2, 2) { Name = name };

    [Fact]
    public void AMaterialAndAMeshRendererTakeThePictureOfTheLanguageOnEverySwitch()
    {
        using var f = Tables();
        Language.GetLanguages();
        var uk = Picture("sign");
        // Both pictures are called "sign". After the first swap the material holds the UK picture,
        // and the next lookup goes by that picture's name, so a different name would break the
        // second switch.
        var en = Picture("sign");
        GameResources.Registry.RegisterAsset("Languages/Assets/UK/sign", () => uk);
        GameResources.Registry.RegisterAsset("Languages/Assets/EN/sign", () => en);
        var material = new Material(Color.White) { MainTexture = Picture("sign") };
        // No asset is registered under this name, so the texture must stay, and without an error.
        var plain = new Material(Color.White) { MainTexture = Picture("not-localised") };
        MeshRenderer renderer;
        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Board");
            go.AddComponent<LocalizedAsset>().localizeTarget = material;
            var board = new GameObject("Board3D");
            renderer = board.AddComponent<MeshRenderer>();
            renderer.Material = new Material(Color.White) { MainTexture = Picture("sign") };
            // A renderer is accepted as a target as well as a material; the texture is then
            // replaced on the renderer's material.
            board.AddComponent<LocalizedAsset>().localizeTarget = renderer;
            new GameObject("Plain").AddComponent<LocalizedAsset>().localizeTarget = plain;
        }
        Assert.Same(uk, material.MainTexture);
        Assert.Same(uk, renderer.Material.MainTexture);

        Language.SwitchLanguage("EN");
        Assert.Same(en, material.MainTexture);
        Assert.Same(en, renderer.Material.MainTexture);
        Assert.Equal("not-localised", plain.MainTexture.Name);
        Assert.DoesNotContain(f.Harness.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The target field accepts any object, so an unsuitable value only shows up at run time. The
    /// message then gives the type name, "String" for a text.
    /// </summary>
    [Theory]
    [InlineData(null, "LocalizedAsset target is null")]
    [InlineData("text", "Could not localize this object type: String")]
    public void AnAssetTargetThatCannotBeLocalisedIsLogged(string target, string message)
    {
        using var f = Tables();
        using (World.Current.BeginConstruction())
            new GameObject("Odd").AddComponent<LocalizedAsset>().localizeTarget = target;
        Assert.True(f.Harness.Log.Contains(message, LogLevel.Error));
    }

    [Fact]
    public void AWorldTextIsFilledOnceAndStaysThroughALanguageChange()
    {
        using var f = Tables();
        TextMesh mesh;
        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Sign");
            mesh = go.AddComponent<TextMesh>();
            go.AddComponent<LocalizedTextMesh>().keyValue = "Day";
        }
        Assert.Equal("День", mesh.Text);
        // A world text does not listen for language changes, so it keeps "День" until its object
        // is built anew.
        Language.SwitchLanguage("EN");
        Assert.Equal("День", mesh.Text);

        using (World.Current.BeginConstruction())
        {
            var go = new GameObject("Unset");
            go.AddComponent<TextMesh>();
            // keyValue is left unset; the logged message names the object so that it can be found
            // in the scene.
            go.AddComponent<LocalizedTextMesh>();
        }
        Assert.True(f.Harness.Log.Contains("Please set the KeyValue that should be used for this TextMesh (Unset)", LogLevel.Error));
    }

    [Theory]
    [InlineData("vondrapix.test/uk", "https://vondrapix.test/uk")]
    [InlineData("https://vondrapix.test/en", "https://vondrapix.test/en")]
    [InlineData("vondrapix.test/?next=https://x.test", "vondrapix.test/?next=https://x.test")]
    [InlineData("http://vondrapix.test", "https://http://vondrapix.test")]
    public void ALinkTextGetsHttpsInFrontUnlessItHoldsItAnywhere(string text, string expected) =>
        Assert.Equal(expected, LocalizedUrlButton.Address(text));

    [Fact]
    public void ALinkButtonOpensTheAddressOfTheCurrentLanguage()
    {
        using var f = Tables();
        var opened = new List<string>();
        // The launcher is static, so it is kept here and put back in the finally block. The
        // replacement only records addresses, and no browser opens during the test.
        var launcher = UrlOpener.Launcher;
        UrlOpener.Launcher = opened.Add;
        try
        {
            Button button;
            using (World.Current.BeginConstruction())
            {
                var go = UiNode.Canvas("C").Child(UiNode.Panel("Link").Button(out button)).Build();
                button.GameObject.AddComponent<LocalizedUrlButton>().localizedURLKey = "Site";
                Assert.NotNull(go);
            }
            // One frame passes between building and clicking, so that anything the component
            // leaves to its first frame has been done.
            f.Harness.Frames(1);
            button.OnClick.Invoke();
            // "Site" is "vondrapix.test/uk" in the UK table, so the recorded address also shows
            // that the prefix was added.
            Assert.Equal(new[] { "https://vondrapix.test/uk" }, opened);
        }
        finally
        {
            UrlOpener.Launcher = launcher;
        }
    }
}

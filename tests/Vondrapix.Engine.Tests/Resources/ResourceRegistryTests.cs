/*
 * Exercises a ResourceRegistry through three kinds of content: templates that build GameObjects by
 * path, data assets made by factories, and text files looked up under registered roots. xUnit
 * creates a new instance of the class for each test case, so a case gets its own registry and
 * temporary folder, while the callback list in Probe.Calls is static and has to be cleared. Tests
 * that build objects create a World first, because the GameObject constructor takes no world
 * argument. Failed lookups and builds must come back as null rather than as an exception, often
 * with a log entry read through LogCapture.
 */
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Scene;

namespace Vondrapix.Engine.Tests.Resources;

public class ResourceRegistryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vondrapix-res-").FullName;
    private readonly ResourceRegistry _registry = new();

    /// <summary>
    /// Callbacks recorded by an earlier test would otherwise break the exact comparisons with
    /// Probe.Calls below.
    /// </summary>
    public ResourceRegistryTests() => Probe.Calls.Clear();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_template_builds_inside_a_construction_scope_and_is_named_after_its_last_segment()
    {
        using var world = new World(new HeadlessBackend());
        var holder = new GameObject("Holder");
        _registry.RegisterTemplate("Prefabs/UI/UIMap", () =>
        {
            var root = new GameObject("Built");
            var probe = root.AddComponent<Probe>();
            Assert.Empty(Probe.Calls); // nothing woke yet: the builder sets fields first
            probe.Setting = 42;
            return root;
        });

        var made = _registry.Instantiate("Prefabs/UI/UIMap", holder.Transform);
        // The builder called the object "Built", so the registry has renamed it. The recorded
        // "UIMap.Awake" shows that the rename came before the wake.
        Assert.Equal("UIMap", made.Name);
        Assert.Same(holder.Transform, made.Transform.Parent);
        Assert.Equal(new[] { "UIMap.Awake", "UIMap.OnEnable" }, Probe.Calls);
        // Awake already saw 42, which works only because waking is held back until the builder has
        // returned.
        Assert.Equal(42, made.GetComponent<Probe>().SettingSeenInAwake);
        Assert.True(_registry.HasTemplate("Prefabs/UI/UIMap"));

        world.RunFrame();
        Assert.Contains("UIMap.Start", Probe.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the lookup started ahead on a worker thread, as a start does while the window opens
    public void Attributed_builders_and_assets_are_registered_from_an_assembly(bool scannedAhead)
    {
        using var world = new World(new HeadlessBackend());
        if (scannedAhead) ResourceRegistry.ScanAhead(typeof(TemplateFixtures).Assembly);
        _registry.RegisterAssembly(typeof(TemplateFixtures).Assembly);
        // Registering the same assembly a second time must be harmless: the lookups below still
        // give one panel and one cached array.
        _registry.RegisterAssembly(typeof(TemplateFixtures).Assembly);

        var panel = _registry.Instantiate("Tests/Attributed/Panel");
        Assert.Equal("Panel", panel.Name);
        Assert.Equal(7, panel.GetComponentInChildren<Probe>().SettingSeenInAwake);

        // The counter is static and survives from one theory case to the next, so only the
        // difference is checked. Two loads may add just one build, since the second returns the
        // cached array.
        var before = TemplateFixtures.AssetBuilds;
        var numbers = _registry.Load<int[]>("Tests/Attributed/Numbers");
        Assert.Equal(new[] { 1, 2, 3 }, numbers);
        Assert.Same(numbers, _registry.Load<int[]>("Tests/Attributed/Numbers"));
        Assert.Equal(before + 1, TemplateFixtures.AssetBuilds);
        // Asking for an existing asset as the wrong type gives null, not a cast exception.
        Assert.Null(_registry.Load<string>("Tests/Attributed/Numbers"));
    }

    [Fact]
    public void A_template_set_registers_each_listed_builder_under_its_folder()
    {
        // The capture has to be open before RegisterAssembly runs, or an error logged during
        // registration would be missed.
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        _registry.RegisterAssembly(typeof(TemplateFixtures).Assembly);

        Assert.True(_registry.HasTemplate("Tests/Family/Small"));
        var large = _registry.Instantiate("Tests/Family/Large");
        Assert.Equal("Large", large.Name);
        // The builder sets Setting to the length of the member's name, and "Large" has 5 letters.
        // This shows that each listed builder keeps its own name.
        Assert.Equal(5, large.GetComponent<Probe>().SettingSeenInAwake);
        // An unnamed member would have ended up at the bare folder path "Tests/Family/", so no
        // such path may be listed.
        Assert.DoesNotContain(_registry.TemplatePaths, p => p.StartsWith("Tests/Family") && p.EndsWith("/"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("without a name"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("throws")]
    [InlineData("null")]
    [InlineData("empty path")]
    public void A_template_that_cannot_be_built_logs_an_error_and_gives_null(string kind)
    {
        using var log = new LogCapture();
        using var world = new World(new HeadlessBackend());
        _registry.RegisterTemplate("Bad/Throws", () =>
        {
            var partial = new GameObject("Partial");
            partial.AddComponent<Probe>();
            throw new InvalidOperationException("builder broke");
        });
        _registry.RegisterTemplate("Bad/Null", () => null);
        // The default arm serves the "empty path" case, where the message is expected to contain
        // two quotes with nothing between them.
        var path = kind switch { "missing" => "Bad/Missing", "throws" => "Bad/Throws", "null" => "Bad/Null", _ => "" };

        Assert.Null(_registry.Instantiate(path));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"'{path}'"));
        // In the "throws" case the builder had already made "Partial" with a Probe. That leftover
        // must be gone from the world, and the frame run afterwards shows that it doesn't wake
        // later either.
        Assert.Empty(world.Objects);
        world.RunFrame();
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void Text_resources_are_found_under_the_roots_with_or_without_extension()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Languages"));
        File.WriteAllText(Path.Combine(_root, "Languages", "uk.xml"), "<lang>привіт</lang>");
        File.WriteAllText(Path.Combine(_root, "notes.txt"), "plain");
        // This folder doesn't exist. Adding it must not fail, and lookups must go on to the next
        // root.
        _registry.AddTextRoot(Path.Combine(_root, "none-yet"));
        _registry.AddTextRoot(_root);

        Assert.Equal("<lang>привіт</lang>", _registry.LoadText("Languages/uk"));
        Assert.Equal("<lang>привіт</lang>", _registry.LoadText("Languages/uk.xml"));
        Assert.Equal("plain", _registry.LoadText("notes"));
        // File.WriteAllText writes UTF-8 without a byte order mark, so the bytes equal the literal
        // exactly.
        Assert.Equal("plain"u8.ToArray(), _registry.LoadBytes("notes.txt"));
        Assert.Null(_registry.LoadText("Languages/en"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Languages/../../secret")]
    [InlineData("/etc/hostname")]
    public void Text_paths_that_leave_the_roots_are_refused(string path)
    {
        using var log = new LogCapture();
        var inner = Path.Combine(_root, "inner");
        Directory.CreateDirectory(Path.Combine(inner, "Languages"));
        // The file sits one level above the registered root. "../secret" would therefore reach a
        // real file if the path were followed, and null can't be explained by a missing file.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "hidden");
        _registry.AddTextRoot(inner);

        Assert.Null(_registry.LoadText(path));
        Assert.Null(_registry.FindFile(path));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("refused"));
    }

    [Fact]
    public void Data_assets_are_made_once_and_a_failing_factory_is_logged()
    {
        using var log = new LogCapture();
        var made = 0;
        _registry.RegisterAsset("Data/Table", () => new List<int> { ++made });
        _registry.RegisterAsset("Data/Broken", () => throw new IOException("disk"));

        var first = _registry.Load<List<int>>("Data/Table");
        // Leading and trailing slashes don't count, so both spellings reach the same cached list
        // and the factory runs once.
        Assert.Same(first, _registry.Load<List<int>>("/Data/Table/"));
        Assert.Equal(1, made);
        Assert.Null(_registry.Load<object>("Data/Broken"));
        Assert.Null(_registry.Load<object>("Data/Missing"));
        Assert.Null(_registry.Load<object>(null));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Data/Broken"));

        // Registering a path again must also drop the cached value; otherwise the old list holding
        // 1 would be returned instead of 99.
        _registry.RegisterAsset("Data/Table", () => new List<int> { 99 });
        Assert.Equal(99, _registry.Load<List<int>>("Data/Table")[0]);
    }

    [Fact]
    public void The_static_facade_instantiates_from_the_shared_registry()
    {
        using var world = new World(new HeadlessBackend());
        GameResources.Registry.RegisterTemplate("Tests/Facade/Thing", () => new GameObject("x"));
        try
        {
            Assert.True(GameResources.HasTemplate("Tests/Facade/Thing"));
            Assert.Equal("Thing", GameResources.Instantiate("Tests/Facade/Thing").Name);
        }
        finally
        {
            // The shared registry outlives this test, so the template is removed even when an
            // assertion throws.
            GameResources.Registry.Unregister("Tests/Facade/Thing");
        }
    }
}

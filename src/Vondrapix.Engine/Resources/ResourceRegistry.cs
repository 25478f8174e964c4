using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Svg;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Resources;

/// <summary>
/// Everything loaded by path: templates (code builders), data assets (cached factories) and text files
/// under registered folders. Lookups of a missing path answer null; <see cref="Instantiate"/> logs it.
/// A <see cref="Sprite"/> (or <see cref="Texture2D"/>) request for a path whose asset factory returns SVG text,
/// or with no factory but a "path.svg" file, answers one deferred sprite per path and size: measured (and
/// checked) when asked for, drawn on a worker thread when first drawn, or at once when its pixels are read.
/// <see cref="LoadSpriteLater"/> skips even the measuring, for lists of which only some items are shown.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] TextExtensions = { "", ".json", ".xml", ".txt", ".bytes" };
    private readonly object _releaseGate = new();
    private readonly ConcurrentDictionary<string, Func<GameObject>> _templates = new();
    private readonly ConcurrentDictionary<string, Func<object>> _assetFactories = new();
    private readonly ConcurrentDictionary<string, object> _assets = new();
    private readonly List<string> _textRoots = new();
    private readonly HashSet<Assembly> _assemblies = new();
    private readonly SvgSpriteCache _svgSprites = new();
    // the resource path of each SVG sprite handed out, so it can be drawn again at another size
    private readonly ConditionalWeakTable<Sprite, string> _svgPaths = new();
    // sprites drawn at another size than their drawing's own, held only by those that show them
    private readonly ConcurrentDictionary<(string Path, int Width, int Height), WeakReference<Sprite>> _resized = new();

    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        if (string.IsNullOrEmpty(path) || build == null)
        {
            Log.Error($"Template registration at '{path}' needs a path and a builder");
            return;
        }
        _templates[Normalize(path)] = build;
    }

    public void RegisterAsset(string path, Func<object> factory)
    {
        if (string.IsNullOrEmpty(path) || factory == null)
        {
            Log.Error($"Asset registration at '{path}' needs a path and a factory");
            return;
        }
        path = Normalize(path);
        _assetFactories[path] = factory;
        _assets.TryRemove(path, out _);
        _svgSprites.Forget(path);
        ForgetResized(path);
    }

    public void Unregister(string path)
    {
        if (string.IsNullOrEmpty(path)) return;
        path = Normalize(path);
        _templates.TryRemove(path, out _);
        _assetFactories.TryRemove(path, out _);
        _assets.TryRemove(path, out _);
        _svgSprites.Forget(path);
        ForgetResized(path);
    }

    /// <summary>A resource method an assembly declares, with its attributes.</summary>
    private sealed record Found(Type Type, MethodInfo Method, TemplateAttribute Template, AssetAttribute Asset, SvgArtAttribute Art, TemplateSetAttribute Set);

    private static readonly ConcurrentDictionary<Assembly, Task<(Found[] found, string warning)>> Scans = new();

    /// <summary>
    /// Starts finding an assembly's resource methods on a worker thread (reflection only: nothing is
    /// registered or run), so that a later <see cref="RegisterAssembly"/> finds the list made.
    /// </summary>
    public static void ScanAhead(Assembly assembly)
    {
        if (assembly != null) Scans.GetOrAdd(assembly, a => Task.Run(() => Scan(a)));
    }

    /// <summary>Register every [Template] and [Asset] method of an assembly, once.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        lock (_assemblies)
            if (!_assemblies.Add(assembly)) return;
        var (found, warning) = Scans.TryRemove(assembly, out var ahead) ? ahead.GetAwaiter().GetResult() : Scan(assembly);
        if (warning != null) Log.Warning(warning);
        foreach (var (type, m, t, a, art, set) in found)
        {
            if (m.GetParameters().Length != 0 || m.ContainsGenericParameters)
            {
                Log.Error($"{type.Name}.{m.Name}: a resource method must be static with no parameters");
                continue;
            }
            if (t != null)
            {
                if (m.ReturnType == typeof(GameObject))
                    RegisterTemplate(t.Path, (Func<GameObject>)Delegate.CreateDelegate(typeof(Func<GameObject>), m));
                else
                    Log.Error($"{type.Name}.{m.Name}: a template builder must return GameObject");
            }
            if (a != null)
            {
                var method = m;
                RegisterAsset(a.Path, () => method.Invoke(null, null));
            }
            if (art != null) RegisterSvgArt(art.Folder, type, m);
            if (set != null) RegisterTemplateSet(set.Folder, type, m);
        }
    }

    private static (Found[] found, string warning) Scan(Assembly assembly)
    {
        string warning = null;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            warning = $"Some types of {assembly.GetName().Name} did not load: {e.LoaderExceptions.FirstOrDefault()?.Message}";
            types = e.Types.Where(t => t != null).ToArray();
        }
        var found = new List<Found>();
        foreach (var type in types)
        {
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var t = m.GetCustomAttribute<TemplateAttribute>();
                var a = m.GetCustomAttribute<AssetAttribute>();
                var art = m.GetCustomAttribute<SvgArtAttribute>();
                var set = m.GetCustomAttribute<TemplateSetAttribute>();
                if (t != null || a != null || art != null || set != null) found.Add(new Found(type, m, t, a, art, set));
            }
        }
        return (found.ToArray(), warning);
    }

    private void RegisterSvgArt(string folder, Type type, MethodInfo method) =>
        RegisterListed<string>(folder, type, method, "SVG art", "drawing", RegisterAsset);

    private void RegisterTemplateSet(string folder, Type type, MethodInfo method) =>
        RegisterListed<GameObject>(folder, type, method, "template set", "builder", RegisterTemplate);

    /// <summary>Run a listing method of (name, factory) pairs and register each factory under folder/name.</summary>
    private static void RegisterListed<T>(string folder, Type type, MethodInfo method, string what, string factory, Action<string, Func<T>> register)
    {
        var source = $"{type.Name}.{method.Name}";
        try
        {
            if (method.Invoke(null, null) is not IEnumerable<(string Name, Func<T> Make)> entries)
            {
                Log.Error($"{source}: {what} must list (name, {factory}) pairs");
                return;
            }
            foreach (var (name, make) in entries)
            {
                if (string.IsNullOrEmpty(name)) Log.Error($"{source}: an entry of the {what} without a name is skipped");
                else register(Normalize(folder) + "/" + name, make);
            }
        }
        catch (Exception e)
        {
            Log.Exception($"{source}: {what} listing failed", e);
        }
    }

    /// <summary>A folder on disk whose files are text resources by relative path, extension optional.</summary>
    public void AddTextRoot(string folder)
    {
        var full = Path.GetFullPath(folder);
        lock (_textRoots)
            if (!_textRoots.Contains(full)) _textRoots.Add(full);
    }

    public bool HasTemplate(string path) => path != null && _templates.ContainsKey(Normalize(path));

    public IEnumerable<string> TemplatePaths => _templates.Keys;

    /// <summary>The builder registered for a path, or null.</summary>
    public Func<GameObject> GetTemplate(string path) =>
        path != null && _templates.TryGetValue(Normalize(path), out var build) ? build : null;

    public IEnumerable<string> AssetPaths => _assetFactories.Keys;

    /// <summary>Build the template's object tree, named after the last path segment; null (logged) when missing or broken.</summary>
    public GameObject Instantiate(string path, Transform parent = null)
    {
        if (string.IsNullOrEmpty(path) || !_templates.TryGetValue(Normalize(path), out var build))
        {
            Log.Error($"Template '{path}' not found in resources");
            return null;
        }
        var world = World.Current;
        if (world == null)
        {
            Log.Error($"Template '{path}' needs a current world");
            return null;
        }
        GameObject go = null;
        using (world.BeginConstruction())
        {
            var before = world.Objects.Count;
            try
            {
                go = build();
                if (go == null) Log.Error($"Template '{path}' built nothing");
                else if (go.IsDestroyed) go = null;
            }
            catch (Exception e)
            {
                Log.Exception($"Template '{path}' failed to build", e);
                go = null;
            }
            if (go == null)
            {
                // no half-built tree is left behind (nothing of it has woken yet)
                world.DestroyCreatedAfter(before);
                return null;
            }
            go.Name = LastSegment(Normalize(path));
            if (parent != null) go.Transform.SetParent(parent);
        }
        return go;
    }

    /// <summary>
    /// Drop the loaded assets and sprites that nothing outside the registry holds any more; they are
    /// made again when next asked for. One still held elsewhere stays cached as the same object, so
    /// its holders and later loads share it. Runs a full collection to tell the two apart (the GPU
    /// copy of a dropped picture is freed by the renderer afterwards). Main thread; answers how many
    /// were dropped.
    /// </summary>
    public int ReleaseUnused()
    {
        lock (_releaseGate)
        {
            var (assets, sprites) = LetGoOfAll();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var dropped = 0;
            foreach (var (path, weak) in assets)
            {
                if (weak.TryGetTarget(out var alive)) _assets.TryAdd(path, alive);
                else dropped++;
            }
            foreach (var (key, width, height, weak) in sprites)
            {
                if (weak.TryGetTarget(out var alive)) _svgSprites.Readopt(key, width, height, alive);
                else dropped++;
            }
            Log.Info($"Released {dropped} unused resources, kept {assets.Count + sprites.Count - dropped}");
            return dropped;
        }
    }

    // kept out of ReleaseUnused so no stack slot of that frame holds the last asset through the collection
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (List<(string, WeakReference<object>)>, List<(string, int, int, WeakReference<Sprite>)>) LetGoOfAll()
    {
        var assets = new List<(string, WeakReference<object>)>();
        foreach (var path in _assets.Keys)
            if (_assets.TryRemove(path, out var asset)) assets.Add((path, new WeakReference<object>(asset)));
        return (assets, _svgSprites.LetGo());
    }

    public T Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        var isPicture = typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture2D);
        if (isPicture && _svgSprites.TryGet(path, 0, 0, out var made))
        {
            var sprite = Measured(made);
            return typeof(T) == typeof(Sprite) ? sprite as T : sprite?.Texture as T;
        }
        var asset = LoadAsset(path);
        if (asset is T typed) return typed;
        if (isPicture)
        {
            var sprite = Measured(SpriteFromSvg(path, asset, 0, 0));
            return typeof(T) == typeof(Sprite) ? sprite as T : sprite?.Texture as T;
        }
        return null;
    }

    /// <summary>
    /// The sprite at a path without asking for its drawing yet: a list's item costs nothing until it is
    /// measured or drawn. A missing path still logs and answers null; a broken drawing shows nothing when drawn.
    /// </summary>
    public Sprite LoadSpriteLater(string path, int width = 0, int height = 0)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (_assets.TryGetValue(path, out var ready) && ready is Sprite sprite) return sprite;
        if (_assetFactories.ContainsKey(path)) return Remember(_svgSprites.Get(path, width, height, () => FreshSvgText(path)), path);
        return SpriteFromSvg(path, null, width, height);
    }

    // the drawing's text without keeping it: the sprite keeps what it needs
    private string FreshSvgText(string path)
    {
        if (_assets.TryGetValue(path, out var cached)) return cached as string;
        if (!_assetFactories.TryGetValue(path, out var factory)) return null;
        var made = factory();
        if (made is string text) return text;
        Log.Error($"Sprite '{path}': its asset is {made?.GetType().Name ?? "nothing"}, not SVG text");
        return null;
    }

    private static Sprite Measured(Sprite sprite) => sprite != null && sprite.Measure() ? sprite : null;

    /// <summary>
    /// The sprite at a path, drawn from its SVG at width x height (0 = the SVG's own size; one side 0 keeps the aspect).
    /// A missing or broken SVG logs an error and answers null.
    /// </summary>
    public Sprite LoadSprite(string path, int width = 0, int height = 0)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        var asset = LoadAsset(path);
        if (asset is Sprite ready && width <= 0 && height <= 0) return ready;
        return Measured(SpriteFromSvg(path, asset, width, height));
    }

    /// <summary>The SVG text at a path: an asset factory's string or a "path.svg" file; null when neither exists.</summary>
    public string LoadSvgText(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (LoadAsset(path) is string text) return text;
        return LoadText(SvgResourcePath(path));
    }

    private object LoadAsset(string path)
    {
        if (_assets.TryGetValue(path, out var cached)) return cached;
        if (!_assetFactories.TryGetValue(path, out var factory)) return null;
        object made;
        try
        {
            made = factory();
        }
        catch (Exception e)
        {
            Log.Exception($"Asset '{path}' failed to load", e);
            return null;
        }
        if (made != null) _assets[path] = made;
        return made;
    }

    private Sprite SpriteFromSvg(string path, object asset, int width, int height)
    {
        if (asset is string text) return Remember(_svgSprites.Get(path, width, height, () => text), path);
        if (asset != null || _assetFactories.ContainsKey(path))
        {
            Log.Error($"Sprite '{path}': its asset is {asset?.GetType().Name ?? "nothing"}, not SVG text");
            return null;
        }
        var file = FindSvgFile(path);
        if (file == null)
        {
            Log.Error($"Sprite '{path}' not found: no SVG at that resource path");
            return null;
        }
        return Remember(_svgSprites.Get(path, width, height, () => File.ReadAllText(file)), path);
    }

    private Sprite Remember(Sprite sprite, string path)
    {
        if (sprite != null) _svgPaths.AddOrUpdate(sprite, path);
        return sprite;
    }

    /// <summary>
    /// The same drawing as <paramref name="sprite"/> (an SVG sprite of this registry), drawn at
    /// <paramref name="width"/> x <paramref name="height"/> pixels (one of them 0 keeps the aspect ratio) for a
    /// picture shown smaller or larger than its drawing's own size: sampled one to one it costs less to
    /// draw and looks sharper. Its size in units stays the sprite's (the pixels per unit follow), so
    /// layouts do not move. Deferred like any SVG sprite and shared while something holds it; null when
    /// the sprite is not SVG art from here or cannot be measured.
    /// </summary>
    public Sprite ResizedSprite(Sprite sprite, int width, int height = 0)
    {
        if (sprite == null || !_svgPaths.TryGetValue(sprite, out var path) || !sprite.Measure()) return null;
        var own = sprite.Rect.Size;
        if (own.X <= 0 || own.Y <= 0 || (width <= 0 && height <= 0)) return null;
        if (width <= 0) width = Math.Max(1, (int)MathF.Round(height * own.X / own.Y));
        if (height <= 0) height = Math.Max(1, (int)MathF.Round(width * own.Y / own.X));
        if (width > SvgRasterizer.MaxSide || height > SvgRasterizer.MaxSide) return null;
        if (width == (int)own.X && height == (int)own.Y) return sprite;
        var key = (path, width, height);
        if (_resized.TryGetValue(key, out var held) && held.TryGetTarget(out var alive)) return alive;
        var factor = width / own.X;
        var name = LastSegment(path);
        var made = Sprite.Deferred(name, new SvgSpriteSource(path, name, width, height, () => SvgTextOf(path), _svgSprites.ArtCache),
            sprite.Border * factor, sprite.PixelsPerUnit * factor);
        Remember(made, path);
        if (_resized.Count >= 256) DropDeadResized();
        _resized[key] = new WeakReference<Sprite>(made);
        return made;
    }

    // the drawing again, for another size: the asset's text or the file's
    private string SvgTextOf(string path)
    {
        if (_assets.ContainsKey(path) || _assetFactories.ContainsKey(path)) return FreshSvgText(path);
        var file = FindSvgFile(path);
        return file == null ? null : File.ReadAllText(file);
    }

    private void DropDeadResized()
    {
        foreach (var (key, held) in _resized)
            if (!held.TryGetTarget(out _)) _resized.TryRemove(key, out _);
    }

    private void ForgetResized(string path)
    {
        foreach (var key in _resized.Keys)
            if (key.Path == path) _resized.TryRemove(key, out _);
    }

    private string FindSvgFile(string path) => FindFile(SvgResourcePath(path));

    private static string SvgResourcePath(string path) =>
        path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? path : path + ".svg";

    /// <summary>The text at a resource path (extension optional), or null.</summary>
    public string LoadText(string path)
    {
        var file = FindFile(path);
        if (file == null) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e)
        {
            Log.Warning($"Text resource '{path}' unreadable: {e.Message}");
            return null;
        }
    }

    public byte[] LoadBytes(string path)
    {
        var file = FindFile(path);
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e)
        {
            Log.Warning($"Resource '{path}' unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>The file behind a resource path, refusing paths that climb out of the resource folders.</summary>
    public string FindFile(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var segments = path.Split('/', '\\');
        if (Path.IsPathRooted(path) || segments.Contains("..") || path.Contains(':'))
        {
            Log.Warning($"Resource path '{path}' refused: it must stay inside the resource folders");
            return null;
        }
        string[] roots;
        lock (_textRoots) roots = _textRoots.ToArray();
        foreach (var root in roots)
            foreach (var ext in TextExtensions)
            {
                var candidate = Path.Combine(root, path + ext);
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }

    public static string LastSegment(string path)
    {
        if (path == null) return "";
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}

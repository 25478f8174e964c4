namespace Vondrapix.Resources.Art.Coloring;

/// <summary>One vector document of the colouring book: its asset name (the render cache is keyed by it) and its SVG text.</summary>
public sealed record ColoringAsset(string name, Func<string> Text)
{
    public string text => Text?.Invoke();
}

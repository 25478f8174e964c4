namespace Vondrapix.Engine.Rendering;

/// <summary>
/// A font face by file; the renderer loads it on first use. A null path means the system's
/// Cyrillic-capable face found by <see cref="FontLocator"/>.
/// </summary>
public sealed class Font
{
    public static readonly Font Regular = new("Regular", null, false);
    public static readonly Font Bold = new("Bold", null, true);

    public Font(string name, string filePath, bool bold = false)
    {
        Name = name ?? "";
        FilePath = filePath;
        IsBold = bold;
    }

    public string Name { get; }

    /// <summary>TTF/OTF file, or null for the located system face.</summary>
    public string FilePath { get; }

    public bool IsBold { get; }

    /// <summary>The file to load: the own path, else the located face; null when none exists.</summary>
    public string ResolvePath() => FilePath ?? FontLocator.Find(IsBold);

    public static Font For(bool bold) => bold ? Bold : Regular;

    public override string ToString() => $"Font({Name})";
}

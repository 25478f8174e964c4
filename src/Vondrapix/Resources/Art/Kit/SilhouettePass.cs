namespace Vondrapix.Resources.Art.Kit;

/// <summary>How a canvas paints: in colour, or one of the two passes of a flat grey silhouette.</summary>
public enum SilhouettePass
{
    None,
    /// <summary>Every shape widened by two outlines, in the silhouette's ink: the outer edge.</summary>
    Edge,
    /// <summary>Every shape in the silhouette's grey with a same-colour stroke, so the parts fuse.</summary>
    Fill,
}

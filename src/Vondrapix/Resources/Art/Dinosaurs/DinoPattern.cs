namespace Vondrapix.Resources.Art.Dinosaurs;

public enum DinoPattern
{
    None,
    Spots,
    Stripes,
    /// <summary>Small round bumps in rows.</summary>
    Dots,
    /// <summary>A darker saddle along the back.</summary>
    Saddle,
}

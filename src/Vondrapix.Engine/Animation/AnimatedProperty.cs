namespace Vondrapix.Engine.Animation;

/// <summary>What a float curve of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    AnchoredPositionX,
    AnchoredPositionY,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    /// <summary>Degrees about z; x and y are kept.</summary>
    LocalRotationZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>A named float in the target's <see cref="MaterialFloats"/>.</summary>
    MaterialFloat,
}

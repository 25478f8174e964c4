namespace Vondrapix.Resources.Art.Characters;

public enum MascotPose
{
    /// <summary>Standing, arms down holding things.</summary>
    Stand,
    /// <summary>A star jump facing the viewer: arms up, feet apart, mouth open.</summary>
    Jump,
    /// <summary>Leaning into flight with one fist up.</summary>
    Fly,
}

namespace Vondrapix.Engine.Rendering.Lighting;

/// <summary>
/// Where ambient light comes from. There is no sky to integrate, so <see cref="Skybox"/> uses the
/// ambient colour as it stands, like <see cref="Flat"/>; <see cref="Trilight"/> blends the sky colour
/// above, the equator colour at the horizon and the ground colour below.
/// </summary>
public enum AmbientMode
{
    Skybox = 0,
    Trilight = 1,
    Flat = 3,
}

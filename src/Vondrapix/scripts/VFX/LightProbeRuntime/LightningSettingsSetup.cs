using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Lighting;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX.LightProbeRuntime;

/// <summary>
/// Flat ambient light of <see cref="AmbientColor"/> while its object lives. Start remembers the
/// ambient colour in effect and puts its own in place under its own key; OnDisable and OnDestroy take
/// that key back, so set-ups that end out of order still leave the light as it was before them.
/// </summary>
public class LightningSettingsSetup : Behaviour
{
    public Color AmbientColor = new(0, 0, 1, 1);

    /// <summary>The ambient colour found at start (the one to come back to).</summary>
    public Color AmbientColorSkybox = new(0.5f, 0.5f, 0.5f, 1);

    protected override void Start()
    {
        AmbientColorSkybox = RenderSettings.AmbientLight;
        RenderSettings.PushAmbient(this, AmbientMode.Flat, AmbientColor);
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    private void Restore() => RenderSettings.PopAmbient(this);
}

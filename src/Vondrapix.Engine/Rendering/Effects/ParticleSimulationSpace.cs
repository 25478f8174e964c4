namespace Vondrapix.Engine.Rendering.Effects;

/// <summary>Where particles live once emitted: with the emitter as it moves (local) or where they were left (world).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

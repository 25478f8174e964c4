using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On start, shows one of <see cref="Objects"/> at random and hides the rest.</summary>
public class EnableRandomObjectOnStart : Behaviour
{
    public List<GameObject> Objects = new();

    protected override void Start() => RandomChoice.ShowOne(Objects);
}

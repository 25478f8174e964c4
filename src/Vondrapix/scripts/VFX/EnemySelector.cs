using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On start, when <see cref="SelectRandom"/>, shows one of <see cref="Enemies"/> at random (any of them) and hides the rest.</summary>
public class EnemySelector : Behaviour
{
    public GameObject[] Enemies = [];
    public bool SelectRandom = true;

    protected override void Start()
    {
        if (SelectRandom) RandomChoice.ShowOne(Enemies);
    }
}

using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>On start and each enable, a random uniform local scale from <see cref="MinScale"/> to <see cref="MaxScale"/>.</summary>
public class RandomScaleOnEnable : Behaviour
{
    public float MinScale = 0.5f;
    public float MaxScale = 2f;

    protected override void OnEnable() => Randomise();

    protected override void Start() => Randomise();

    private void Randomise() => Transform.LocalScale = new Vector3(RandomSource.Range(MinScale, MaxScale));
}

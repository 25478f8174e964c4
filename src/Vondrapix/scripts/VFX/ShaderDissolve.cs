using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Effects;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>
/// Dissolves an object in and out around its own position: a transition moves "_Distance" of its
/// renderers' materials from one value to another, and every frame the dissolve centre ("_Offset",
/// the object's world position) and "_Scale" (its world scale along x) follow the object. Each listed
/// renderer draws its own dissolving copy of its material, so two objects made from one material
/// dissolve apart. Lifecycle: OnEnable writes <see cref="ToValue"/> and runs <see cref="Appear"/>;
/// Update writes the centre; transitions are routines of this object and stop with it.
/// </summary>
public class ShaderDissolve : Behaviour
{
    public const string DistanceProperty = "_Distance";
    public const string OffsetProperty = "_Offset";
    public const string ScaleProperty = "_Scale";

    public float AppearDelay;
    public float DissapierDelay;
    public float Duration;
    public float FromValue;
    public float ToValue;
    public List<MeshRenderer> ShaderMaterials = new();
    public List<ParticleSystem> Particles = new();

    private float _localScale = 1f;
    private readonly List<Routine> _transitions = new();

    public float AppearDuration => AppearDelay + Duration;

    protected override void OnEnable()
    {
        Write(ToValue);
        Appear();
    }

    protected override void Update()
    {
        _localScale = Transform.LossyScale.X;
        var p = Transform.Position;
        var offset = new Vector4(p.X, p.Y, p.Z, 0);
        for (var i = 0; i < ShaderMaterials.Count; i++)
        {
            var m = MaterialOf(ShaderMaterials[i]);
            if (m == null) continue;
            m.SetVector(OffsetProperty, offset);
            m.SetFloat(ScaleProperty, _localScale);
        }
    }

    public void Appear() => Run(FromValue, ToValue, Duration, AppearDelay);

    public void Dissapier()
    {
        Run(ToValue, FromValue, Duration, DissapierDelay);
        foreach (var ps in Particles)
            if (ps != null && !ps.IsDestroyed) ps.GameObject.SetActive(false);
    }

    /// <summary>Run on from the value shown now to <see cref="ToValue"/>, at the pace of a whole transition; answers the seconds it takes.</summary>
    public float DissapierFromCurrentState()
    {
        if (!IsActiveAndEnabled) return 0f;
        StopTransitions();
        var range = ToValue - FromValue;
        // equal ends: nothing to run through, so the end value is shown at once
        if (range == 0f || !float.IsFinite(range))
        {
            Write(ToValue);
            return 0f;
        }
        var current = CurrentValue();
        var duration = Duration * (ToValue - current) / range;
        if (!float.IsFinite(duration) || duration < 0f) duration = 0f;
        Run(current, ToValue, duration, 0f);
        return duration;
    }

    public void SetAppeared() => Write(FromValue);

    public void SetDissapiered() => Write(ToValue);

    /// <summary>"_Distance" of the first renderer's material, or <see cref="ToValue"/> when there is none.</summary>
    public float CurrentValue()
    {
        foreach (var r in ShaderMaterials)
            if (MaterialOf(r) is { } m) return m.GetFloat(DistanceProperty, ToValue);
        return ToValue;
    }

    private void Run(float from, float to, float duration, float delay)
    {
        _transitions.RemoveAll(r => r == null || r.IsDone);
        var routine = StartCoroutine(Transition(from, to, duration, delay));
        if (routine != null) _transitions.Add(routine);
    }

    private void StopTransitions()
    {
        foreach (var r in _transitions)
            if (r != null) StopCoroutine(r);
        _transitions.Clear();
    }

    private IEnumerator Transition(float from, float to, float duration, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        Write(from);
        if (duration <= 0f)
        {
            Write(to);
            yield break;
        }
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
            Write(from + (to - from) * Math.Clamp(elapsed / duration, 0f, 1f));
        }
    }

    private void Write(float value)
    {
        for (var i = 0; i < ShaderMaterials.Count; i++) MaterialOf(ShaderMaterials[i])?.SetFloat(DistanceProperty, value);
    }

    private static Material MaterialOf(MeshRenderer r) => r != null && !r.IsDestroyed ? DissolveShader.MakeDissolving(r.Material) : null;
}

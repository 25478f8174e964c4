using System.Collections;
using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.VFX;

/// <summary>
/// Every <see cref="TimeToChange"/> seconds jumps a texture's offset to a random place (x, y or both,
/// each 0..1); the offset found at start comes back when the component is disabled.
/// </summary>
public class ChangeRandomOffsetByTime : Behaviour
{
    public Material Material;
    public string TextureName = "_MainTex";
    public float TimeToChange = 1f;
    public bool RandomX;
    public bool RandomY;
    public Vector2 StartOffset;

    protected override void Start()
    {
        if (Material != null) StartOffset = Material.GetTextureOffset(TextureName);
        StartCoroutine(Changes());
    }

    protected override void OnDisable()
    {
        Material?.SetTextureOffset(TextureName, StartOffset);
    }

    private IEnumerator Changes()
    {
        while (true)
        {
            // a zero or negative time still waits a frame, so the loop never spins inside one
            if (TimeToChange > 0) yield return new WaitForSeconds(TimeToChange);
            else yield return null;
            Change();
        }
    }

    private void Change()
    {
        if (Material == null) return;
        var offset = Material.GetTextureOffset(TextureName);
        if (RandomX) offset.X = RandomSource.Range(0f, 1f);
        if (RandomY) offset.Y = RandomSource.Range(0f, 1f);
        Material.SetTextureOffset(TextureName, offset);
    }
}

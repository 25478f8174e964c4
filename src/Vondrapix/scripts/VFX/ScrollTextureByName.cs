using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.VFX;

/// <summary>
/// Scrolls a texture of a material every frame: at <see cref="scrollSpeed"/> per second of game time,
/// or, with <see cref="isRepeat"/>, from 0 to <see cref="scrollSpeed"/> over about a second and again.
/// </summary>
public class ScrollTextureByName : Behaviour
{
    public Material TextureMaterial;
    public string TextureName = "_MainTex";
    public Vector2 scrollSpeed;
    public bool isRepeat;
    public Vector2 CurrentScroll;

    protected override void Update()
    {
        if (TextureMaterial == null) return;
        if (!isRepeat)
        {
            TextureMaterial.SetTextureOffset(TextureName, scrollSpeed * GameTime.Time);
            return;
        }
        if (CurrentScroll.X > 1f)
        {
            CurrentScroll = Vector2.Zero;
            return;
        }
        CurrentScroll += new Vector2(GameTime.DeltaTime, GameTime.DeltaTime);
        TextureMaterial.SetTextureOffset(TextureName, new Vector2(CurrentScroll.X * scrollSpeed.X, CurrentScroll.Y * scrollSpeed.Y));
    }
}

using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.InfinityScroll.Scripts;

/// <summary>The endless list along x: items need a layout element's minimum width, the content a horizontal layout group.</summary>
public class InfiniteHorizontalScroll : InfiniteScroll
{
    protected override float GetSize(RectTransform item)
    {
        var element = item.GameObject.GetComponent<LayoutElement>();
        var group = Content.IsAlive() ? Content.GameObject.GetComponent<HorizontalLayoutGroup>() : null;
        return (element?.MinWidth ?? 0) + (group?.Spacing ?? 0);
    }

    protected override float GetDimension(Vector2 vector) => vector.X;

    protected override Vector2 GetVector(float value) => new(-value, 0);

    protected override float GetPos(RectTransform item) => -(item.LocalPosition.X + Content.LocalPosition.X);

    protected override int OneOrMinusOne() => -1;
}

using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.InfinityScroll.Scripts;

/// <summary>The endless list along y: items need a layout element's minimum height, the content a vertical layout group.</summary>
public class InfiniteVerticalScroll : InfiniteScroll
{
    protected override float GetSize(RectTransform item)
    {
        var element = item.GameObject.GetComponent<LayoutElement>();
        var group = Content.IsAlive() ? Content.GameObject.GetComponent<VerticalLayoutGroup>() : null;
        return (element?.MinHeight ?? 0) + (group?.Spacing ?? 0);
    }

    protected override float GetDimension(Vector2 vector) => vector.Y;

    protected override Vector2 GetVector(float value) => new(0, value);

    protected override float GetPos(RectTransform item) => item.LocalPosition.Y + Content.LocalPosition.Y;

    protected override int OneOrMinusOne() => 1;
}

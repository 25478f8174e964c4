using System.Collections;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Other.UI;

/// <summary>On every enable: lays out <see cref="ContentRectTransform"/> now and on each of the next two frames (texts and fitters settle late).</summary>
public class UILayoutRectRebuilderBehaviour : Behaviour
{
    public RectTransform ContentRectTransform;

    protected override void OnEnable() => StartCoroutine(RebuildThreeTimes());

    private IEnumerator RebuildThreeTimes()
    {
        for (var i = 0; i < 3; i++)
        {
            if (i > 0) yield return null;
            if (ContentRectTransform.IsAlive()) LayoutRebuilder.ForceRebuildLayoutImmediate(ContentRectTransform);
        }
    }
}

using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.BlocksBreakerGame;

/// <summary>The backdrop: one of its children, chosen at random, is shown.</summary>
public class BBG_bg : Behaviour
{
    protected override void Start() => UpdateBG();

    public void UpdateBG()
    {
        var children = Transform.Children.ToArray();
        if (children.Length == 0) return;
        foreach (var c in children) c.GameObject.SetActive(false);
        children[Random.Shared.Next(children.Length)].GameObject.SetActive(true);
    }
}

using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Tests.Rendering;

public class SpriteBatchingTests
{
    /// <summary>
    /// Sprites made in the order given, "texture x y" each (a unit square; the view is 17.8 by 10 units),
    /// so each one sorts after the one before; a texture name starting with "t" makes a world text.
    /// The expected drawing order lists the sprites by their place in the layout.
    /// </summary>
    [Theory]
    [InlineData("A -6 0; B -3 0; A 0 0; B 3 0", "0 2 1 3")] // apart: each texture's sprites are drawn together
    [InlineData("A 0 0; B 0.5 0; A 1 0", "0 1 2")] // the second A overlaps B, so it stays after it
    [InlineData("A 0 0; B 0.5 0; A 6 0; B 6.5 0", "0 2 1 3")] // two overlapping pairs far apart: two draws, each pair in its order
    [InlineData("A -6 0; B 0 0; C 6 0; A -6 3; B 0 3; C 6 3", "0 3 1 4 2 5")]
    [InlineData("A -6 0; tLabel 0 0; A 6 0", "0 1 2")] // a text's size is not known: nothing passes it
    [InlineData("A -6 0; B 0 0; A 0 0.5; B 6 0", "0 1 3 2")] // B at 6 joins the first B; the A over it waits
    public void Sprites_join_an_earlier_batch_of_their_texture_only_past_sprites_they_do_not_touch(string layout, string expected)
    {
        using var scene = new SpriteScene();
        var sprites = new Dictionary<string, Sprite>();
        var parts = layout.Split(';', StringSplitOptions.TrimEntries);
        var ids = new Dictionary<object, int>();
        for (var i = 0; i < parts.Length; i++)
        {
            var f = parts[i].Split(' ');
            var at = new Vector3(float.Parse(f[1]), float.Parse(f[2]), 0);
            var go = new GameObject($"S{i}");
            go.Transform.LocalPosition = at;
            if (f[0].StartsWith('t'))
            {
                var text = go.AddComponent<TextMesh>();
                text.Text = $"#{i}";
                continue;
            }
            if (!sprites.TryGetValue(f[0], out var sprite)) sprites[f[0]] = sprite = SpriteScene.Square(f[0]);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            // one colour per sprite tells them apart in the drawn quads
            r.Color = new Color(1, 1, 1, (200 + i) / 255f);
        }
        scene.Frame();

        var drawn = scene.Renderer.LastFrame.Where(c => c.Kind is "Quad" or "Text")
            .Select(c => c.Kind == "Text" ? c.Text[1..] : ((int)MathF.Round(c.Color.A * 255) - 200).ToString());
        Assert.Equal(expected, string.Join(' ', drawn));
    }
}

using System.Numerics;
using Vondrapix.Engine.Ui;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Map;

public class MapArtSizeTests
{
    private static Vector2 Shown(AppHarness h, string name) => h.Find(name).GetComponent<Image>().Sprite.Rect.Size;

    [Fact]
    public void The_land_and_the_badges_are_drawn_at_their_size_in_the_window_and_again_after_a_resize()
    {
        using var map = new MapScene();
        map.Open();
        var h = map.H;
        // a 1280x720 window shows the 1920x1080 canvas at two thirds
        Assert.Equal(new Vector2(1280, 720), Shown(h, "Land"));
        var badge = h.Find("Level0").GetComponentsInChildren<Image>().First(i => i.GameObject.Name == "Badge");
        Assert.Equal(new Vector2(140, 140), badge.Sprite.Rect.Size);
        // the layout keeps the picture's size in canvas units
        var land = h.Find("Land").GetComponent<Image>();
        Assert.Equal(1920, land.PreferredWidth, 1);

        h.Backend.RequestSize(1920, 1080);
        h.Seconds(0.2f);
        Assert.Equal(new Vector2(1280, 720), Shown(h, "Land")); // still settling: the old picture stays up
        for (var i = 0; i < 200 && Shown(h, "Land").X != 1920; i++)
        {
            h.Frames();
            Thread.Sleep(5);
        }
        Assert.Equal(new Vector2(1920, 1080), Shown(h, "Land"));
        Assert.True(land.Sprite.IsReady);
    }
}

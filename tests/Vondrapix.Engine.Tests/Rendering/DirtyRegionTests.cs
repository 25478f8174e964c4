/*
 * Checks how a Texture2D tracks the block of pixels still to be uploaded. Blocks passed to
 * ApplyRegion are clipped and joined until MarkUploaded clears them, while a first upload, Apply
 * or Resize calls for the whole picture, which TryGetDirtyRegion reports as false.
 */
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Rendering;

public class DirtyRegionTests
{
    [Fact]
    public void Marked_blocks_join_into_one_clipped_block_until_the_upload()
    {
        var tex = new Texture2D(100, 50);
        Assert.False(tex.TryGetDirtyRegion(out _, out _, out _, out _));
        tex.MarkUploaded();
        tex.ApplyRegion(10, 10, 5, 5);
        tex.ApplyRegion(-4, 40, 20, 30);
        Assert.True(tex.TryGetDirtyRegion(out var x, out var y, out var w, out var h));
        // The second block clips to x 0..16 and y 40..50; joined with 10..15 on both axes it spans
        // x 0..16 and y 10..50.
        Assert.Equal((0, 10, 16, 40), (x, y, w, h));
        var version = tex.Version;
        tex.ApplyRegion(200, 200, 5, 5);
        Assert.Equal(version, tex.Version);
        tex.MarkUploaded();
        Assert.False(tex.TryGetDirtyRegion(out _, out _, out _, out _));
    }

    [Fact]
    public void A_whole_apply_sends_the_whole_picture_whatever_blocks_were_marked()
    {
        var tex = new Texture2D(100, 50);
        tex.MarkUploaded();
        tex.ApplyRegion(1, 1, 2, 2);
        tex.Apply();
        Assert.False(tex.TryGetDirtyRegion(out _, out _, out _, out _));
        tex.MarkUploaded();
        tex.Resize(10, 10);
        tex.ApplyRegion(1, 1, 2, 2);
        Assert.False(tex.TryGetDirtyRegion(out _, out _, out _, out _));
    }
}

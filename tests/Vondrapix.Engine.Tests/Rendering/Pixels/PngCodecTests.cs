/*
 * Checks that PngCodec keeps each byte of a picture through encoding and decoding, and that
 * unreadable input gives null and an error in the log instead of an exception. Pattern supplies
 * the pictures, both for the round trip and for the damaged files cut from a valid PNG.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Rendering.Pixels;

namespace Vondrapix.Engine.Tests.Rendering.Pixels;

public class PngCodecTests
{
    // every byte value in every channel, alpha included (straight alpha must survive untouched)
    private static Texture2D Pattern(int w, int h)
    {
        var t = new Texture2D(w, h) { Name = "Pattern" };
        var p = t.RawPixels;
        // The cast wraps at 256. Within one channel the value grows by 29 per pixel, and as 29 is
        // odd, 256 pixels run through all byte values; the 37 x 23 picture has 851.
        for (var i = 0; i < p.Length; i++) p[i] = (byte)(i * 7 + i / 4);
        t.Apply();
        return t;
    }

    [Fact]
    public async Task A_round_trip_is_exact_and_keeps_the_bottom_row_at_the_bottom()
    {
        var source = Pattern(37, 23);
        // Colour bytes this small under an alpha of 4 would round away if they were multiplied by
        // alpha on the way.
        source.SetPixel(0, 0, Color.FromBytes(1, 2, 3, 4));
        var bytes = await PngCodec.EncodeAsync(source);
        Assert.NotNull(bytes);

        var back = PngCodec.Decode(bytes);
        Assert.Equal((37, 23), (back.Width, back.Height));
        Assert.Equal(source.RawPixels, back.RawPixels);
        Assert.Equal(source.GetPixel(0, 0), back.GetPixel(0, 0));
        Assert.Equal(bytes, PngCodec.Encode(back));
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var whole = PngCodec.Encode(Pattern(64, 64));
        return new TheoryData<string, byte[]>
        {
            { "truncated", whole[..(whole.Length / 2)] },
            { "header only", whole[..40] },
            { "not a png", "GIF89a not really a picture"u8.ToArray() },
            { "empty", Array.Empty<byte>() },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_corrupt_or_truncated_file_gives_null_and_a_log_line(string what, byte[] bytes)
    {
        using var log = new LogCapture();
        // The name passed here is the one the log line must quote, which ties the error to its
        // file.
        Assert.Null(PngCodec.Decode(bytes, what));
        Assert.True(log.ContainsPart($"PNG '{what}'", LogLevel.Error), string.Join("\n", log.Messages));
    }

    [Fact]
    public void A_missing_file_gives_null_and_a_log_line()
    {
        using var log = new LogCapture();
        Assert.Null(PngCodec.Load(Path.Combine(Path.GetTempPath(), "vondrapix-no-such-file.png")));
        Assert.True(log.ContainsPart("could not be opened", LogLevel.Error));
    }
}

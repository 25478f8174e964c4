using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Tests.Media;

/// <summary>A frame of the renderer's size filled with a flat fixture colour that shifts every read (a moving picture).</summary>
public sealed class PatternFrameSource : IFrameSource
{
    public static readonly byte[] Fixture = { 30, 60, 90, 255 };
    public int Reads { get; private set; }

    public bool Read(IRenderer renderer, PixelBuffer into)
    {
        into.Resize(renderer.Width, renderer.Height);
        var px = into.Pixels;
        for (var i = 0; i < into.Length; i += 4)
        {
            px[i] = Fixture[0];
            px[i + 1] = Fixture[1];
            px[i + 2] = (byte)(Fixture[2] + Reads % 100);
            px[i + 3] = 255;
        }
        Reads++;
        return true;
    }
}

namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Pixels read back from the GPU (the frame or a render texture): RGBA, 4 bytes a pixel, rows top
/// first. One buffer serves every read: its array is kept and grows only when a read is larger.
/// </summary>
public sealed class PixelBuffer
{
    public byte[] Pixels { get; private set; } = Array.Empty<byte>();
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bytes of the last read (the array may be longer).</summary>
    public int Length => Width * Height * 4;

    /// <summary>How many times the array had to grow (for tests and leak checks).</summary>
    public int Allocations { get; private set; }

    /// <summary>Make room for a read of this size, keeping the array when it is big enough.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        if (Pixels.Length >= Length) return;
        Pixels = new byte[Length];
        Allocations++;
    }

    /// <summary>Turn the rows upside down in place (GL reads the bottom row first).</summary>
    internal void FlipRows()
    {
        var stride = Width * 4;
        var row = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = Pixels.AsSpan(top * stride, stride);
            var b = Pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }
}

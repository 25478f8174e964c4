namespace Vondrapix.Other.Coloring;

/// <summary>
/// Undo and redo of fills and strokes as blocks: each step keeps the block it changed, before and after.
/// The picture as it stood after the last recorded step is kept whole, so a step is recorded from its
/// block alone once it is done (a stroke when it ends). Bounded by step count and by bytes; the oldest
/// steps go first.
/// </summary>
public sealed class PaintHistory
{
    private sealed record Step(PaintRect Block, byte[] Before, byte[] After);

    private readonly LinkedList<Step> _undo = new();
    private readonly Stack<Step> _redo = new();
    private byte[] _settled;
    private int _width;
    private int _height;
    private long _bytes;

    public PaintHistory(int maxSteps = 20, long maxBytes = 96L * 1024 * 1024)
    {
        MaxSteps = Math.Max(1, maxSteps);
        MaxBytes = Math.Max(1, maxBytes);
    }

    public int MaxSteps { get; }
    public long MaxBytes { get; }
    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;
    public int UndoCount => _undo.Count;
    public long Bytes => _bytes;

    /// <summary>Start over from this picture (a new page, a loaded painting, a cleared one): no steps.</summary>
    public void Reset(byte[] paint, int width, int height)
    {
        _undo.Clear();
        _redo.Clear();
        _bytes = 0;
        _width = width;
        _height = height;
        if (paint == null) { _settled = null; return; }
        if (_settled == null || _settled.Length != paint.Length) _settled = new byte[paint.Length];
        Buffer.BlockCopy(paint, 0, _settled, 0, paint.Length);
    }

    /// <summary>The paint changed inside <paramref name="block"/> since the last step: keep it as one step.</summary>
    public void Record(byte[] paint, PaintRect block)
    {
        if (_settled == null || paint == null || paint.Length != _settled.Length) return;
        block = block.Clip(_width, _height);
        if (block.IsEmpty) return;
        var before = Copy(_settled, block);
        var after = Copy(paint, block);
        Paste(paint, block, _settled);
        _redo.Clear();
        _undo.AddLast(new Step(block, before, after));
        _bytes += before.Length + after.Length;
        while (_undo.Count > MaxSteps || (_bytes > MaxBytes && _undo.Count > 1))
        {
            var old = _undo.First!.Value;
            _undo.RemoveFirst();
            _bytes -= old.Before.Length + old.After.Length;
        }
    }

    /// <summary>Put the last step's block back as it was before; the block changed, or empty when there is nothing to undo.</summary>
    public PaintRect Undo(byte[] paint)
    {
        if (_undo.Count == 0 || paint == null || _settled == null || paint.Length != _settled.Length) return PaintRect.Empty;
        var step = _undo.Last!.Value;
        _undo.RemoveLast();
        Write(paint, step.Block, step.Before);
        Write(_settled, step.Block, step.Before);
        _redo.Push(step);
        return step.Block;
    }

    /// <summary>Do the last undone step again; empty when there is none.</summary>
    public PaintRect Redo(byte[] paint)
    {
        if (_redo.Count == 0 || paint == null || _settled == null || paint.Length != _settled.Length) return PaintRect.Empty;
        var step = _redo.Pop();
        Write(paint, step.Block, step.After);
        Write(_settled, step.Block, step.After);
        _undo.AddLast(step);
        return step.Block;
    }

    private byte[] Copy(byte[] src, PaintRect b)
    {
        var row = b.Width * 4;
        var block = new byte[row * b.Height];
        for (var y = 0; y < b.Height; y++) Buffer.BlockCopy(src, ((b.Y + y) * _width + b.X) * 4, block, y * row, row);
        return block;
    }

    private void Paste(byte[] src, PaintRect b, byte[] dst)
    {
        for (var y = 0; y < b.Height; y++)
        {
            var at = ((b.Y + y) * _width + b.X) * 4;
            Buffer.BlockCopy(src, at, dst, at, b.Width * 4);
        }
    }

    private void Write(byte[] dst, PaintRect b, byte[] block)
    {
        var row = b.Width * 4;
        for (var y = 0; y < b.Height; y++) Buffer.BlockCopy(block, y * row, dst, ((b.Y + y) * _width + b.X) * 4, row);
    }
}

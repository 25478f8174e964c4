namespace Vondrapix.Engine.Audio;

/// <summary>
/// A bounded queue that never blocks and never allocates after creation: any thread may add, any
/// thread may take. Each cell carries a sequence number saying whose turn it is (writer or reader),
/// so a slot is claimed with one compare-and-swap on the shared position.
/// </summary>
internal sealed class LockFreeQueue<T>
{
    private struct Cell
    {
        public long Turn;
        public T Item;
    }

    private readonly Cell[] _cells;
    private readonly long _mask;
    private long _tail;
    private long _head;

    /// <param name="capacity">rounded up to a power of two</param>
    public LockFreeQueue(int capacity)
    {
        var size = 2;
        while (size < capacity) size <<= 1;
        _cells = new Cell[size];
        _mask = size - 1;
        for (var i = 0; i < size; i++) _cells[i].Turn = i;
    }

    public int Capacity => _cells.Length;

    /// <summary>False when the queue is full; the item is not added.</summary>
    public bool TryEnqueue(in T item)
    {
        var pos = Volatile.Read(ref _tail);
        while (true)
        {
            ref var cell = ref _cells[pos & _mask];
            var diff = Volatile.Read(ref cell.Turn) - pos;
            if (diff == 0)
            {
                if (Interlocked.CompareExchange(ref _tail, pos + 1, pos) == pos)
                {
                    cell.Item = item;
                    Volatile.Write(ref cell.Turn, pos + 1);
                    return true;
                }
            }
            else if (diff < 0)
            {
                return false;
            }
            pos = Volatile.Read(ref _tail);
        }
    }

    public bool TryDequeue(out T item)
    {
        var pos = Volatile.Read(ref _head);
        while (true)
        {
            ref var cell = ref _cells[pos & _mask];
            var diff = Volatile.Read(ref cell.Turn) - (pos + 1);
            if (diff == 0)
            {
                if (Interlocked.CompareExchange(ref _head, pos + 1, pos) == pos)
                {
                    item = cell.Item;
                    cell.Item = default;
                    Volatile.Write(ref cell.Turn, pos + _mask + 1);
                    return true;
                }
            }
            else if (diff < 0)
            {
                item = default;
                return false;
            }
            pos = Volatile.Read(ref _head);
        }
    }
}

/*
 * Checks a bounded queue for order, refusal when full or empty, and use by several writing threads
 * with one reader. The first test runs on one thread; the second tags each item with its writer so
 * the reader can check every writer's sequence separately.
 */
using Vondrapix.Engine.Audio;

namespace Vondrapix.Engine.Tests.Audio;

public class LockFreeQueueTests
{
    [Fact]
    public void Items_come_out_in_order_and_a_full_queue_refuses_more()
    {
        var q = new LockFreeQueue<int>(4);
        for (var i = 0; i < 4; i++) Assert.True(q.TryEnqueue(i));
        Assert.False(q.TryEnqueue(99));
        for (var i = 0; i < 4; i++)
        {
            Assert.True(q.TryDequeue(out var x));
            Assert.Equal(i, x);
        }
        Assert.False(q.TryDequeue(out _));
        // it wraps round and keeps going
        for (var round = 0; round < 10; round++)
        {
            Assert.True(q.TryEnqueue(round));
            Assert.True(q.TryDequeue(out var x));
            Assert.Equal(round, x);
        }
    }

    [Fact]
    public void Four_writers_and_a_reader_lose_nothing_and_keep_each_writers_order()
    {
        const int perWriter = 200_000;
        // With 256 places for 800,000 items, writers can run into a full queue and must retry.
        var q = new LockFreeQueue<long>(256);
        var writers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            // The writer's number goes in the upper 32 bits and the count in the lower: writer 2,
            // item 5 becomes (2 << 32) | 5.
            for (long i = 0; i < perWriter; i++)
                while (!q.TryEnqueue(((long)w << 32) | i)) Thread.SpinWait(1);
        })).ToArray();
        foreach (var t in writers) t.Start();

        var next = new long[4];
        var taken = 0;
        while (taken < 4 * perWriter)
        {
            if (!q.TryDequeue(out var x)) continue;
            var w = (int)(x >> 32);
            // A lost, repeated or reordered item breaks its writer's expected count.
            Assert.Equal(next[w], x & 0xFFFFFFFF);
            next[w]++;
            taken++;
        }
        foreach (var t in writers) t.Join();
        Assert.All(next, n => Assert.Equal(perWriter, n));
        Assert.False(q.TryDequeue(out _));
    }
}

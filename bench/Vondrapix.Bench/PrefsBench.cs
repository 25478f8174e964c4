/*
 * Times changing one key and flushing a 1,000-key preference store to a temporary directory that
 * Cleanup deletes.
 */
using BenchmarkDotNet.Attributes;
using Vondrapix.Engine.Storage;

namespace Vondrapix.Bench;

/// <summary>Writing a store of 1,000 keys to disk.</summary>
[MemoryDiagnoser]
public class PrefsBench
{
    private string _dir;
    private PreferenceStore _store;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("prefs-bench-").FullName;
        _store = new PreferenceStore(Path.Combine(_dir, "prefs.json"));
        for (var i = 0; i < 1000; i++) _store.SetInt("key_" + i, i);
    }

    [Benchmark]
    public void SaveThousandKeys()
    {
        // Setup stored 0 here and the counter only rises, so each flush has a changed value to
        // write.
        _store.SetInt("key_0", ++_n);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);
}

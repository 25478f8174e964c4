/*
 * Keeps mirror values in two public dictionaries, so a test can look at exactly what was written
 * without the getters' defaults in between.
 */
using Vondrapix.Services.CloudSave;

namespace Vondrapix.Tests.SavedValues;

/// <summary>An in-memory mirror that keeps ints and texts apart.</summary>
public sealed class FakeCloudSave : ICloudSave
{
    public readonly Dictionary<string, int> Ints = new();
    public readonly Dictionary<string, string> Strings = new();

    public void SetIntValue(string key, int value) => Ints[key] = value;
    public void SetStringValue(string key, string value) => Strings[key] = value;
    /// <summary>
    /// A key held as text alone gives the default here, even though HasKey is true for it.
    /// </summary>
    public int GetIntValue(string key, int defaulValue) => Ints.TryGetValue(key, out var v) ? v : defaulValue;
    public string GetStringValue(string key, string defaultValue) => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>
    /// One key can sit in both dictionaries, so both are cleared of it; a missing key is ignored.
    /// </summary>
    public void DeleteKey(string key)
    {
        Ints.Remove(key);
        Strings.Remove(key);
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);
}

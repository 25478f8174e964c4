namespace Vondrapix.Services.CloudSave;

/// <summary>A platform key-value cloud store of texts.</summary>
public interface ICloudKeyValueStore
{
    /// <summary>The text under the key; null when there is none or the store cannot answer.</summary>
    string GetString(string key);

    /// <summary>Store the text; false when the store did not take it.</summary>
    bool SetString(string key, string value);
}

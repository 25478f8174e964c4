namespace Vondrapix.Services.CloudSave;

/// <summary>Mirror of saved values: ints and texts by key. A key may be held in one kind or both.</summary>
public interface ICloudSave
{
    void SetIntValue(string key, int value);

    void SetStringValue(string key, string value);

    int GetIntValue(string key, int defaulValue);

    string GetStringValue(string key, string defaultValue);

    /// <summary>Forget the key in both kinds.</summary>
    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>True when the key is held as an int or as a text.</summary>
    bool HasKey(string key);
}

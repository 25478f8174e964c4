namespace Vondrapix.Services.CloudSave;

/// <summary>
/// The mirror over a key-value cloud store: a sync reads the copy under "json" and merges it; once
/// a sync has run, each written blob is stored there. On the desktop the store is a file.
/// </summary>
public class IosCloudSave : BaseCloudSave
{
    public const string ICloudJsonKey = "json";

    private bool _isDataLoaded;
    private ICloudKeyValueStore _cloudStore;

    public ICloudKeyValueStore CloudStore
    {
        get => _cloudStore ??= new FileCloudKeyValueStore();
        set => _cloudStore = value;
    }

    protected override void Init()
    {
        _isDataLoaded = false;
        dispatcher?.AddListener(EventGlobal.E_StartCloudSync, OnStartCloudSync);
    }

    protected override void TrySaveCloudData(string json, DateTime dateTime)
    {
        if (_isDataLoaded && CloudStore.SetString(ICloudJsonKey, json)) OnCloudDataSended(dateTime);
    }

    private void OnStartCloudSync()
    {
        var json = CloudStore.GetString(ICloudJsonKey);
        if (string.IsNullOrWhiteSpace(json)) OnCloudDataFailLoad();
        else OnCloudDataLoaded(json);
        _isDataLoaded = true;
    }
}

using System.Text;

namespace Vondrapix.Services.CloudSave;

/// <summary>
/// The mirror over a game-services cloud that has no service behind it: a sync fails once, and
/// saving only prepares the data while the service flag (never set) is off.
/// </summary>
public class AndroidCloudSave : BaseCloudSave
{
    private const string _filename = "savedata.s";

    public static bool IsPlayGamesPlatformInited { get; set; }
    public static bool IsPlayGamesPlatformInitFailed { get; set; }

    private bool _isDataSending;
    private DateTime _sendingDateTime;

    public static void ResetStatics()
    {
        IsPlayGamesPlatformInited = false;
        IsPlayGamesPlatformInitFailed = false;
    }

    protected override void Init() => dispatcher?.AddListener(EventGlobal.E_StartCloudSync, OnStartCloudSync);

    protected override void TrySaveCloudData(string json, DateTime dateTime)
    {
        if (!IsPlayGamesPlatformInited) return;
        _sendingDateTime = dateTime;
        _isDataSending = true;
        var data = Encoding.UTF8.GetBytes(json ?? "");
        var played = TimeSpan.FromSeconds(_playedTime);
        // no game-services cloud to take _filename with data and played: nothing is sent
        _ = (data, played, _filename, _isDataSending, _sendingDateTime);
    }

    private void OnStartCloudSync()
    {
        OnCloudDataFailLoad();
        dispatcher?.RemoveListener(EventGlobal.E_StartCloudSync, OnStartCloudSync);
    }
}

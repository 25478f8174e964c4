using Vondrapix.Engine.Logging;

namespace Vondrapix.Services.CloudSave;

/// <summary>The mirror without a cloud: a sync ends at once and a cloud save only logs.</summary>
public class NullableCloudSave : BaseCloudSave
{
    protected override void Init() => dispatcher?.AddListener(EventGlobal.E_StartCloudSync, OnStartCloudSync);

    protected override void TrySaveCloudData(string json, DateTime dateTime) =>
        Log.Error("Cloud save don`t support on this platform");

    private void OnStartCloudSync() => dispatcher.Dispatch(EventGlobal.E_EndCloudSync);
}

using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Routines;
using Vondrapix.Models;
using Vondrapix.Services.CloudSave;

namespace Vondrapix.ControllerCommands.CloudSave;

/// <summary>
/// Opens the save view, then starts a cloud sync after half a second and finishes when the sync
/// ends. A sync that never ends releases the command after the cloud wait, so a sequence goes on.
/// </summary>
public class InitCloudSaveCommand : BaseCommand
{
    public const string CloudSavePrefabPath = "Prefabs/CloudSave";
    private const float StartDelay = 0.5f;

    // asked for so the mirror (and its sync listener) exists before the sync starts
    [Inject] public ICloudSave CloudSave { get; set; }

    private int _run;
    private bool _waiting;

    public override void Execute()
    {
        Retain();
        var run = ++_run;
        _waiting = true;
        dispatcher.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(CloudSavePrefabPath));
        dispatcher.AddListener(EventGlobal.E_EndCloudSync, OnEndCloudSync);
        if (Executer?.Execute(StartSync(run)) == null)
        {
            Log.Error("InitCloudSaveCommand: no executor to start the cloud sync");
            Finish();
        }
    }

    private IEnumerator StartSync(int run)
    {
        yield return new WaitForSeconds(StartDelay);
        if (run != _run || !_waiting) yield break;
        dispatcher.Dispatch(EventGlobal.E_StartCloudSync);
        yield return new WaitForSeconds(BaseCloudSave.WaitForCloudSyncTime);
        if (run != _run || !_waiting) yield break;
        Log.Warning($"InitCloudSaveCommand: no E_EndCloudSync within {BaseCloudSave.WaitForCloudSyncTime} s; going on");
        Finish();
    }

    private void OnEndCloudSync() => Finish();

    private void Finish()
    {
        if (!_waiting) return;
        _waiting = false;
        dispatcher.RemoveListener(EventGlobal.E_EndCloudSync, OnEndCloudSync);
        Release();
    }
}

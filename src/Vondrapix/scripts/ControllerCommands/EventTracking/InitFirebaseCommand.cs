using System.Collections;
using System.Collections.Concurrent;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CoroutineExecutor;
using Vondrapix.Services.EventTracking;

namespace Vondrapix.ControllerCommands.EventTracking;

/// <summary>
/// Starts the analytics SDK. Its dependency check completes on a worker thread, which only queues
/// the status; a routine takes it from the queue on the main thread and sets the start-up flags.
/// Finishes its Execute at once.
/// </summary>
public class InitFirebaseCommand : BaseCommand
{
    public const string DeviceTokenKey = "device_token";

    /// <summary>Statuses handed from the SDK's worker thread to the main thread.</summary>
    public static ConcurrentQueue<DependencyStatus> StatusQueue = new();

    public override void Execute()
    {
        if (Executer == null)
        {
            Log.Error("InitFirebaseCommand: no executor; analytics stays off");
            return;
        }
        Executer.Execute(StartUp(AnalyticsSdk.Current, StatusQueue, dispatcher, Executer));
    }

    private static IEnumerator StartUp(IAnalyticsSdk sdk, ConcurrentQueue<DependencyStatus> queue, EventBus bus, IExecutor executor)
    {
        try
        {
            sdk.CheckAndFixDependenciesAsync(status => queue.Enqueue(status));
        }
        catch (Exception e)
        {
            Log.Error($"Firebase dependency check failed to start: {e.Message}");
            queue.Enqueue(DependencyStatus.UnavailableOther);
        }
        DependencyStatus result;
        while (!queue.TryDequeue(out result)) yield return null;

        if (result != DependencyStatus.Available)
        {
            MainContextRoot.isFirebaseFail = true;
            Log.Error($"Could not resolve all Firebase dependencies: {result}");
            yield break;
        }
        sdk.GetDefaultApp();
        MainContextRoot.isFirebaseInit = true;
        bus?.Dispatch(EventGlobal.E_FirebaseInit);
        Log.Info("Firebase is inited");
        sdk.TokenReceived += token => OnTokenReceived(token, executor);
        sdk.MessageReceived += OnMessageReceived;
    }

    // raised on the SDK's thread: the store write is handed to the main thread
    private static void OnTokenReceived(string token, IExecutor executor)
    {
        Log.Info("Received Registration Token: " + Mask(token));
        executor.ExecuteOnUpdate(StoreToken(token));
    }

    private static IEnumerator StoreToken(string token)
    {
        Prefs.SetString(DeviceTokenKey, token ?? "");
        Prefs.Save();
        yield break;
    }

    private static void OnMessageReceived(string sender) => Log.Info("Received a new message from: " + sender);

    /// <summary>A token is a credential: the log shows only its start and its length.</summary>
    public static string Mask(string token)
    {
        if (string.IsNullOrEmpty(token)) return "(empty)";
        var shown = token.Length > 8 ? token[..4] : "";
        return $"{shown}... ({token.Length} chars)";
    }

    public static void ResetStatics() => StatusQueue = new ConcurrentQueue<DependencyStatus>();
}

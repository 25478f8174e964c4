/*
 * Gathers the steps the mirror tests share: binding a mirror kind, reading and placing the cloud
 * copy, handling the stored time of the last send, and counting sync ends. The app must be started
 * first, since Mirror binds into its context.
 */
using System.Globalization;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CloudSave;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.SavedValues;

/// <summary>A started app whose context hands out the given mirror kind; cloud copies go to the data folder's file.</summary>
internal static class MirrorFixture
{
    public static T Mirror<T>(AppHarness h) where T : BaseCloudSave
    {
        // Bound as a singleton so that a later injection gets the same mirror the test holds.
        h.Context.injectionBinder.Bind<ICloudSave>().To<T>().ToSingleton();
        return (T)h.Context.injectionBinder.GetInstance<ICloudSave>();
    }

    public static void PutCloudCopy(string json) => new FileCloudKeyValueStore().SetString(IosCloudSave.ICloudJsonKey, json);

    public static string CloudCopy() => new FileCloudKeyValueStore().GetString(IosCloudSave.ICloudJsonKey);

    /// <summary>
    /// Gives null when the value is absent or is not a whole number.
    /// </summary>
    public static long? Marker() =>
        long.TryParse(Prefs.GetString(BaseCloudSave.SendedToCloudTimePrefsKey, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t)
            ? t
            : null;

    public static void SetMarker(long ticks) =>
        Prefs.SetString(BaseCloudSave.SendedToCloudTimePrefsKey, ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Counts E_EndCloudSync.</summary>
    public static Func<int> CountSyncEnds(AppHarness h)
    {
        // The listener and the returned function share this variable, so each call gives the
        // current count, starting from when the listener was added.
        var count = 0;
        h.Dispatcher.AddListener(EventGlobal.E_EndCloudSync, () => count++);
        return () => count;
    }
}

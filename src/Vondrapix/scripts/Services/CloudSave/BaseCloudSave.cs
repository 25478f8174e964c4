/*
 * Holds ints and texts by key in memory, persists them through Prefs and exchanges them with a
 * backend supplied by a subclass. Setters only change the dictionaries and raise _isCorrupted;
 * SyncLocal turns that into a stored blob, and SyncCloud periodically offers a fresh blob while
 * _isLastDataSended is false. The subclass answers through OnCloudDataLoaded, OnCloudDataFailLoad
 * and OnCloudDataSended. A marker kept in Prefs, the save time of the newest copy known to have
 * reached the cloud, decides whether a loaded copy overwrites local values or only fills gaps.
 */
using System.Collections;
using System.Globalization;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Storage;
using Vondrapix.Services.CoroutineExecutor;

namespace Vondrapix.Services.CloudSave;

/// <summary>
/// The mirror behind <see cref="ICloudSave"/>: keeps the values written through the save view,
/// writes them as one blob under "last_cloud_local" whenever they change, counts playing time and
/// merges a cloud copy by save time. Save times are UTC.
/// Lifecycle: constructor (reads the stored blob) → injection of dispatcher → injection of
/// Executor (starts the played-time, local-sync and cloud-sync routines, then <see cref="Init"/>).
/// </summary>
public abstract class BaseCloudSave : ICloudSave
{
    public const string LocalDataPrefsKey = "last_cloud_local";
    public const string SendedToCloudTimePrefsKey = "sended_to_cloud_time";
    /// <summary>
    /// Same text as PlayedTimeJsonKey, but this names a Prefs entry and the other a member inside
    /// the blob.
    /// </summary>
    public const string TimerPrefsKey = "played_time";
    public const string IntDictionaryJsonKey = "int_data";
    public const string StringDictionaryJsonKey = "string_data";
    public const string KeyJsonKey = "key";
    public const string ValueJsonKey = "value";
    public const string SaveTimeJsonKey = "save_time";
    public const string PlayedTimeJsonKey = "played_time";
    public const float WaitForCloudSyncTime = 10.0f;

    /// <summary>Where an unreadable local blob is kept for a later look.</summary>
    public const string CorruptLocalDataPrefsKey = "last_cloud_local_corrupt";

    /// <summary>Where an unreadable cloud copy is kept for a later look.</summary>
    public const string CorruptCloudDataPrefsKey = "last_cloud_cloud_corrupt";

    private const int PlayedTimeStep = 5;

    /// <summary>
    /// Insertion order is the order of entries in the blob; keys differing only in case are
    /// separate entries.
    /// </summary>
    protected readonly OrderedDictionary<string, int> _savedIntValues = new(StringComparer.Ordinal);
    protected readonly OrderedDictionary<string, string> _savedStringValues = new(StringComparer.Ordinal);
    protected DateTime _savedDateTime = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
    protected int _savedPlayedTime;
    protected int _playedTime;
    /// <summary>
    /// Means that the dictionaries hold changes not yet written as a blob, not that data is
    /// damaged. SaveLocal clears it.
    /// </summary>
    protected bool _isCorrupted;
    /// <summary>
    /// Starts true so that SyncCloud stays idle until a blob is written or a sync leaves something
    /// to upload.
    /// </summary>
    protected bool _isLastDataSended = true;

    private IExecutor _executor;

    /// <summary>
    /// Runs before injection, so loading may use Prefs but neither the dispatcher nor the executor.
    /// </summary>
    protected BaseCloudSave()
    {
        LoadLocal();
    }

    // declared before Executor: its setter needs the dispatcher in place
    [Inject] public EventBus dispatcher { get; set; }

    [Inject]
    public IExecutor Executor
    {
        get => _executor;
        set
        {
            // Only the first non-null executor takes effect; a later one is ignored, so the
            // routines and the backend listeners are not set up twice.
            if (value == null || _executor != null)
            {
                _executor ??= value;
                return;
            }
            _executor = value;
            StartTimers();
            // A backend whose Init throws is logged, and the routines started above carry on, so
            // local saving still works.
            try
            {
                Init();
            }
            catch (Exception e)
            {
                Log.Exception($"{GetType().Name}.Init", e);
            }
        }
    }

    /// <summary>UTC time of the last written blob.</summary>
    public DateTime SavedDateTime => _savedDateTime;

    /// <summary>The backend has confirmed the last written blob.</summary>
    public bool IsLastDataSended => _isLastDataSended;

    /// <summary>
    /// In seconds, advanced in steps of PlayedTimeStep.
    /// </summary>
    public int PlayedTime => _playedTime;

    public virtual void SetIntValue(string key, int value)
    {
        if (!ValidKey(key)) return;
        // Storing an equal value leaves the flag alone and so causes no blob write or upload.
        if (_savedIntValues.TryGetValue(key, out var old) && old == value) return;
        _savedIntValues[key] = value;
        _isCorrupted = true;
    }

    public virtual void SetStringValue(string key, string value)
    {
        if (!ValidKey(key)) return;
        // Null is held as an empty text, so writing null over "" counts as no change.
        value ??= "";
        if (_savedStringValues.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        _savedStringValues[key] = value;
        _isCorrupted = true;
    }

    public virtual int GetIntValue(string key, int defaulValue) =>
        key != null && _savedIntValues.TryGetValue(key, out var v) ? v : defaulValue;

    public virtual string GetStringValue(string key, string defaultValue) =>
        key != null && _savedStringValues.TryGetValue(key, out var v) ? v : defaultValue;

    public virtual void DeleteKey(string key)
    {
        if (key == null) return;
        if (_savedIntValues.Remove(key)) _isCorrupted = true;
        if (_savedStringValues.Remove(key)) _isCorrupted = true;
    }

    /// <summary>
    /// Writes and offers the emptied state at once instead of waiting for the routines.
    /// </summary>
    public virtual void DeleteAll()
    {
        if (_savedIntValues.Count > 0)
        {
            _savedIntValues.Clear();
            _isCorrupted = true;
        }
        if (_savedStringValues.Count > 0)
        {
            _savedStringValues.Clear();
            _isCorrupted = true;
        }
        // With nothing held and no change pending there is nothing to write. A key removed just
        // before still has the flag raised, so that deletion goes out here.
        if (!_isCorrupted) return;
        var blob = SaveLocal();
        OfferToCloud(blob, _savedDateTime);
    }

    public virtual bool HasKey(string key) =>
        key != null && (_savedIntValues.ContainsKey(key) || _savedStringValues.ContainsKey(key));

    /// <summary>Set up the backend; runs once, when the executor is injected.</summary>
    protected abstract void Init();

    /// <summary>Offer a written blob to the cloud; call <see cref="OnCloudDataSended"/> once it is there.</summary>
    protected abstract void TrySaveCloudData(string json, DateTime dateTime);

    /// <summary>Write the blob to the store now and return it.</summary>
    protected string SaveLocal()
    {
        var now = DateTime.UtcNow;
        // two blobs never share a save time, so a confirmation names exactly one
        if (now.Ticks <= _savedDateTime.Ticks) now = new DateTime(_savedDateTime.Ticks + 1, DateTimeKind.Utc);
        // With the last save at tick 100 and the clock at 90, the new blob gets 101, so save times
        // keep rising even after the clock is set back.
        _savedDateTime = now;
        _savedPlayedTime = _playedTime;
        var blob = CloudSaveBlob.Write(_savedIntValues, _savedStringValues, _savedDateTime, _savedPlayedTime);
        Prefs.SetString(LocalDataPrefsKey, blob);
        Prefs.Save();
        // Cleared only after the store was written; an exception above leaves the change pending
        // for the next SyncLocal step.
        _isCorrupted = false;
        _isLastDataSended = false;
        return blob;
    }

    /// <summary>Merge a cloud copy by save time, then report the end of the sync.</summary>
    protected void OnCloudDataLoaded(string cloudJson)
    {
        if (string.IsNullOrWhiteSpace(cloudJson))
        {
            OnCloudDataFailLoad();
            return;
        }
        if (!CloudSaveBlob.TryParse(cloudJson, out var cloud, out var error))
        {
            Log.Error($"Cloud save copy is unreadable ({error}); kept as \"{CorruptCloudDataPrefsKey}\", local values stay");
            Prefs.SetString(CorruptCloudDataPrefsKey, cloudJson);
            Prefs.Save();
            OnCloudDataFailLoad();
            return;
        }

        // Must be read before the marker moves below. With a marker of 500, a copy saved at 700
        // overwrites local values, while one saved at 500 only adds keys missing here. Without a
        // marker the cloud copy wins.
        var cloudIsNewer = !TryReadMarker(out var sentTicks) || cloud.SaveTimeTicks > sentTicks;
        if (MergeDictionary(_savedIntValues, cloud.Ints, cloudIsNewer)) _isCorrupted = true;
        if (MergeDictionary(_savedStringValues, cloud.Strings, cloudIsNewer)) _isCorrupted = true;
        if (cloudIsNewer)
        {
            // Adds one step to the cloud's total, capped so the sum cannot wrap: 2147483645 is
            // above int.MaxValue - 5 and becomes int.MaxValue.
            _playedTime = cloud.PlayedTime > int.MaxValue - PlayedTimeStep ? int.MaxValue : cloud.PlayedTime + PlayedTimeStep;
            Prefs.SetInt(TimerPrefsKey, _playedTime);
        }
        // Also true when an edit was pending before the merge. The values go to Prefs under their
        // own keys, for readers that bypass the mirror. The flag stays raised so that SyncLocal
        // still writes the merged result as a blob.
        if (_isCorrupted)
        {
            foreach (var (key, value) in _savedIntValues) Prefs.SetInt(key, value);
            foreach (var (key, value) in _savedStringValues) Prefs.SetString(key, value);
            Prefs.Save();
            _isLastDataSended = false;
        }
        MoveMarkerForward(cloud.SaveTimeTicks);
        Prefs.Save();
        // The local blob is later than the cloud copy, so it has to be uploaded even if the merge
        // changed nothing.
        if (_savedDateTime.Ticks > cloud.SaveTimeTicks) _isLastDataSended = false;
        // Comes last so that listeners see the merged values and the moved marker.
        dispatcher?.Dispatch(EventGlobal.E_EndCloudSync);
    }

    /// <summary>
    /// Ends the sync with the same event as a successful load, so listeners cannot tell the two
    /// apart by it. Marking the data unsent makes SyncCloud offer the local values.
    /// </summary>
    protected void OnCloudDataFailLoad()
    {
        _isLastDataSended = false;
        dispatcher?.Dispatch(EventGlobal.E_EndCloudSync);
    }

    /// <summary>The backend holds the blob saved at <paramref name="saveTime"/>.</summary>
    protected void OnCloudDataSended(DateTime saveTime)
    {
        MoveMarkerForward(saveTime.Ticks);
        Prefs.Save();
        // If a newer blob was written while this one was on its way, the times differ, the flag
        // stays false and SyncCloud offers again.
        if (saveTime.Ticks == _savedDateTime.Ticks) _isLastDataSended = true;
    }

    /// <summary>Merge <paramref name="from"/> into <paramref name="to"/>; true when anything changed.</summary>
    public static bool MergeDictionary<T>(OrderedDictionary<string, T> to, OrderedDictionary<string, T> from, bool overwrite)
    {
        // A larger source must hold a key the target lacks, so this start value agrees with what
        // the loop finds. Merging a=2, b=3 into a=1 gives a=2, b=3 with overwrite and a=1, b=3
        // without. Keys held only by the target stay in both cases.
        var changed = to.Count < from.Count;
        foreach (var (key, value) in from)
        {
            if (to.TryGetValue(key, out var held))
            {
                if (overwrite && !EqualityComparer<T>.Default.Equals(held, value))
                {
                    to[key] = value;
                    changed = true;
                }
            }
            else
            {
                to.Add(key, value);
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>
    /// Ticks need 64 bits and Prefs numbers are ints, hence the text. Missing and unparsable text
    /// both count as no marker.
    /// </summary>
    private static bool TryReadMarker(out long ticks)
    {
        ticks = 0;
        var text = Prefs.GetString(SendedToCloudTimePrefsKey, null);
        return text != null && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out ticks);
    }

    // the marker only moves forward: an older copy must never make a stale cloud look newer later
    private static void MoveMarkerForward(long ticks)
    {
        if (TryReadMarker(out var held) && held >= ticks) return;
        Prefs.SetString(SendedToCloudTimePrefsKey, ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The blob's played time goes only to _savedPlayedTime; the running count comes from
    /// TimerPrefsKey in CountPlayedTime.
    /// </summary>
    private void LoadLocal()
    {
        if (!Prefs.HasKey(LocalDataPrefsKey)) return;
        var json = Prefs.GetString(LocalDataPrefsKey, null);
        if (CloudSaveBlob.TryParse(json, out var blob, out var error))
        {
            foreach (var (key, value) in blob.Ints) _savedIntValues[key] = value;
            foreach (var (key, value) in blob.Strings) _savedStringValues[key] = value;
            _savedDateTime = blob.SaveTime;
            _savedPlayedTime = blob.PlayedTime;
            return;
        }
        Log.Error($"Saved mirror \"{LocalDataPrefsKey}\" is unreadable ({error}); kept as \"{CorruptLocalDataPrefsKey}\", the stored values are used");
        // The unreadable text is copied before its key is deleted, so the next start neither loses
        // it nor trips over it again.
        Prefs.SetString(CorruptLocalDataPrefsKey, json ?? "");
        Prefs.DeleteKey(LocalDataPrefsKey);
        Prefs.Save();
    }

    private void StartTimers()
    {
        if (_executor.Execute(CountPlayedTime()) == null) Log.Error($"{GetType().Name}: the executor cannot run routines; saves stay local and untimed");
        _executor.Execute(SyncLocal());
        _executor.Execute(SyncCloud());
    }

    private IEnumerator CountPlayedTime()
    {
        // The total continues from Prefs once the routine takes its first step; until then
        // PlayedTime is 0.
        _playedTime = Prefs.GetInt(TimerPrefsKey, 0);
        while (true)
        {
            yield return new WaitForSecondsRealtime(PlayedTimeStep);
            _playedTime += PlayedTimeStep;
            Prefs.SetInt(TimerPrefsKey, _playedTime);
            Prefs.Save();
        }
    }

    private IEnumerator SyncLocal()
    {
        while (true)
        {
            // Several changes made between two steps of this routine end up in a single blob
            // write.
            if (_isCorrupted) SaveLocal();
            yield return null;
        }
    }

    private IEnumerator SyncCloud()
    {
        while (true)
        {
            yield return new WaitForSeconds(WaitForCloudSyncTime);
            if (_isLastDataSended) continue;
            // Rewrites the blob even without new changes, giving it a new save time and the
            // current played time. SaveLocal leaves the data marked unsent, so offers repeat until
            // the backend confirms.
            var blob = SaveLocal();
            OfferToCloud(blob, _savedDateTime);
        }
    }

    /// <summary>
    /// A backend exception is logged here so that it does not end the SyncCloud routine; the data
    /// remains unsent and is offered again.
    /// </summary>
    private void OfferToCloud(string blob, DateTime saveTime)
    {
        try
        {
            TrySaveCloudData(blob, saveTime);
        }
        catch (Exception e)
        {
            Log.Exception($"{GetType().Name}: cloud save", e);
        }
    }

    /// <summary>
    /// CloudSaveBlob rejects a whole blob that contains one empty key, so such a key must not get
    /// into the dictionaries.
    /// </summary>
    private static bool ValidKey(string key)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Log.Warning("Cloud save: a value with an empty key is not kept");
        return false;
    }
}

using Vondrapix.Engine.Platform.Media;

namespace Vondrapix.Services.Permissions;

/// <summary>
/// Permission state and requests through the recorder library. Requests wait by number until the
/// library answers; each answer runs only its own request's continuation, once.
/// </summary>
public static class AndroidPermissionsManager
{
    public const string CLASS_NAME = "AndroidRecorderUtils";
    public const string INTERFACE_NAME = "PermissionCallback";
    public const string PACKAGE_NAME = "com.Garvelux.xlu.androidrecorder";

    private static bool _isPermissionCallbackInited;
    private static int _requestCode;
    private static readonly Dictionary<int, PermissionData> _permissions = new();
    private static IRecorderLibrary _library;

    /// <summary>Requests waiting for their answer.</summary>
    public static int PendingCount => _permissions.Count;

    public static string AndroidName(Permission permission) => "android.permission." + permission;

    /// <summary>1 is Allow, -1 DenyAndNeverAskAgain, anything else Deny.</summary>
    public static PermissionRequestStatus StatusOf(int state) => state switch
    {
        1 => PermissionRequestStatus.Allow,
        -1 => PermissionRequestStatus.DenyAndNeverAskAgain,
        _ => PermissionRequestStatus.Deny,
    };

    public static PermissionRequestStatus PermissionStatus(Permission permission) =>
        StatusOf(Library.GetPermissionState(AndroidName(permission)));

    public static void RequestPermission(PermissionData data)
    {
        if (data == null) return;
        var library = Library;
        if (!_isPermissionCallbackInited)
        {
            var callback = new AndroidPermissionCallback();
            callback.OnPermissionCallback += OnAnswer;
            library.InitPermissionCallback(callback.OnRequestPermissionsResult);
            _isPermissionCallbackInited = true;
        }
        var code = _requestCode;
        _permissions[code] = data;
        try
        {
            library.RequestPermission(AndroidName(data.Permission), code);
        }
        catch
        {
            // a request that never reached the library waits for nothing
            _permissions.Remove(code);
            throw;
        }
        _requestCode++;
    }

    private static void OnAnswer(int requestNumber, PermissionRequestStatus status)
    {
        if (!_permissions.Remove(requestNumber, out var data)) return;
        var run = status switch
        {
            PermissionRequestStatus.Allow => data.OnAllow,
            PermissionRequestStatus.Deny => data.OnDeny,
            _ => data.OnDenyAndNeverAskAgain,
        };
        run?.Invoke();
    }

    private static IRecorderLibrary Library
    {
        get
        {
            var current = MediaServices.RecorderLibrary;
            if (!ReferenceEquals(current, _library))
            {
                // a new library (a test's fake) has not been given our callback yet
                _library = current;
                _isPermissionCallbackInited = false;
            }
            return current;
        }
    }

    public static void ResetStatics()
    {
        _isPermissionCallbackInited = false;
        _requestCode = 0;
        _permissions.Clear();
        _library = null;
    }
}

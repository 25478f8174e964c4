namespace Vondrapix.Services.Permissions;

/// <summary>Receives the library's answers (request number, integer state) and hands them on mapped.</summary>
public class AndroidPermissionCallback
{
    public Action<int, PermissionRequestStatus> OnPermissionCallback;

    public void OnRequestPermissionsResult(int requestNumber, int state) =>
        OnPermissionCallback?.Invoke(requestNumber, AndroidPermissionsManager.StatusOf(state));
}

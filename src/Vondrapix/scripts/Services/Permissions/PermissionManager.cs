using System.Collections;

namespace Vondrapix.Services.Permissions;

/// <summary>The app's permission facade.</summary>
public static class PermissionManager
{
    public static PermissionRequestStatus PermissionStatus(Permission permission) =>
        AndroidPermissionsManager.PermissionStatus(permission);

    public static void RequestPermission(PermissionData data) => AndroidPermissionsManager.RequestPermission(data);

    /// <summary>
    /// A routine that ends once the permission is held or refused: at once when it is held, otherwise
    /// after the answer to a request. The answer lands in <paramref name="result"/>.
    /// </summary>
    public static IEnumerator Ensure(Permission permission, PermissionAnswer result)
    {
        if (PermissionStatus(permission) == PermissionRequestStatus.Allow)
        {
            result.Status = PermissionRequestStatus.Allow;
            yield break;
        }
        var answered = false;
        void Answer(PermissionRequestStatus s)
        {
            result.Status = s;
            answered = true;
        }
        RequestPermission(new PermissionData(permission,
            () => Answer(PermissionRequestStatus.Allow),
            () => Answer(PermissionRequestStatus.Deny),
            () => Answer(PermissionRequestStatus.DenyAndNeverAskAgain)));
        while (!answered) yield return null;
    }
}

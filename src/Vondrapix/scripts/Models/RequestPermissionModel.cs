/*
 * Bundles a permission with three callbacks, one per answer, so a request can travel as one
 * object; it only stores them and runs none itself.
 */
using Vondrapix.Services.Permissions;

namespace Vondrapix.Models;

/// <summary>A permission to ask for and what to run for each answer.</summary>
public class RequestPermissionModel
{
    public Permission RequestedPermission;
    public Action OnSuccessPermission;
    public Action OnDenyPermission;
    public Action OnDenyNeverAskAgainPermission;

    /// <summary>
    /// Null callbacks are stored as given, so test one before running it.
    /// </summary>
    public RequestPermissionModel(Permission requestedPermission, Action onSuccessPermission, Action onDenyPermission,
        Action onDenyNeverAskAgainPermission)
    {
        RequestedPermission = requestedPermission;
        OnSuccessPermission = onSuccessPermission;
        OnDenyPermission = onDenyPermission;
        OnDenyNeverAskAgainPermission = onDenyNeverAskAgainPermission;
    }
}

namespace Vondrapix.Services.Permissions;

/// <summary>Where <see cref="PermissionManager.Ensure"/> leaves its answer; null until it comes.</summary>
public class PermissionAnswer
{
    public PermissionRequestStatus? Status;

    public bool Allowed => Status == PermissionRequestStatus.Allow;
}

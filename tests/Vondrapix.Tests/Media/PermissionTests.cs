/*
 * Checks how numeric states from the recorder library become permission statuses, and how answers
 * are led back to the requests that asked. The constructor puts a fake library into the static
 * MediaServices, and Dispose resets it together with the manager's statics, because both outlive a
 * single test. The last test leaves the fake aside and runs the desktop answer through a
 * MediaHarness.
 */
using Vondrapix.Engine.Platform.Media;
using Vondrapix.Services.Permissions;

namespace Vondrapix.Tests.Media;

public class PermissionTests : IDisposable
{
    private readonly FakeRecorderLibrary _library = new();

    public PermissionTests()
    {
        AndroidPermissionsManager.ResetStatics();
        MediaServices.RecorderLibrary = _library;
    }

    public void Dispose()
    {
        MediaServices.Reset();
        AndroidPermissionsManager.ResetStatics();
    }

    /// <summary>
    /// Of the tested states only 1 and -1 have a status of their own. The others, -2 included, fall
    /// to Deny, so a negative number alone does not mean "never ask again".
    /// </summary>
    [Theory]
    [InlineData(1, PermissionRequestStatus.Allow)]
    [InlineData(-1, PermissionRequestStatus.DenyAndNeverAskAgain)]
    [InlineData(0, PermissionRequestStatus.Deny)]
    [InlineData(2, PermissionRequestStatus.Deny)]
    [InlineData(-2, PermissionRequestStatus.Deny)]
    public void The_library_state_maps_to_a_status(int state, PermissionRequestStatus status)
    {
        _library.States["android.permission.RECORD_AUDIO"] = state;
        Assert.Equal(status, PermissionManager.PermissionStatus(Permission.RECORD_AUDIO));
        Assert.Equal(status, AndroidPermissionsManager.StatusOf(state));
    }

    [Fact]
    public void Answers_out_of_order_run_only_their_own_continuation_once()
    {
        var ran = new List<string>();
        // Each continuation writes its tag and outcome, so the list shows which one ran, in which
        // order and how often.
        PermissionData Data(Permission p, string tag) => new(p, () => ran.Add(tag + " allow"), () => ran.Add(tag + " deny"), () => ran.Add(tag + " never"));
        PermissionManager.RequestPermission(Data(Permission.READ_EXTERNAL_STORAGE, "read"));
        PermissionManager.RequestPermission(Data(Permission.WRITE_EXTERNAL_STORAGE, "write"));
        // Requests are numbered from 0 in the order of asking. The answers below carry that
        // number, not the permission's name.
        Assert.Equal(new[] { ("android.permission.READ_EXTERNAL_STORAGE", 0), ("android.permission.WRITE_EXTERNAL_STORAGE", 1) }, _library.Requests);

        // Request 1 is answered first: -1 runs its third continuation, "write never". Then request
        // 0 gets 1 and runs "read allow".
        _library.Callback(1, -1);
        _library.Callback(0, 1);
        _library.Callback(0, 1); // a second answer for a finished request
        _library.Callback(7, 1); // a number nobody waits for
        Assert.Equal(new[] { "write never", "read allow" }, ran);
        // Two requests share one callback registration.
        Assert.Equal(1, _library.CallbackInits);
        Assert.Equal(0, AndroidPermissionsManager.PendingCount);
    }

    [Fact]
    public void A_request_without_continuations_only_asks()
    {
        PermissionManager.RequestPermission(new PermissionData(Permission.CAMERA, null, null, null));
        _library.Callback(0, 1);
        Assert.Single(_library.Requests);
    }

    [Fact]
    public void The_desktop_answers_on_the_next_frame_not_in_the_asking_one()
    {
        using var h = new MediaHarness();
        var answer = new PermissionAnswer();
        h.App.Root.GetComponent<MainContextView>().StartCoroutine(PermissionManager.Ensure(Permission.WRITE_EXTERNAL_STORAGE, answer));
        // StartCoroutine has already run the first step here, so a null status shows that the
        // answer did not come within the asking call.
        Assert.Null(answer.Status);
        h.App.Frames(3);
        Assert.Equal(PermissionRequestStatus.Allow, answer.Status);
        Assert.Equal(PermissionRequestStatus.Allow, PermissionManager.PermissionStatus(Permission.WRITE_EXTERNAL_STORAGE));
    }
}

using Vondrapix.Engine.Input;

namespace Vondrapix.Services.TouchService;

/// <summary>
/// Phase histories of up to three fingers. Entry 0 is the finger's current record, entries 1 to 4
/// its records at the last four phase changes, newest first; null while the finger is not tracked.
/// </summary>
public class TouchGroup
{
    public const int HistoryLength = 5;

    public Touch[] touchOne;
    public Touch[] touchTwo;
    public Touch[] touchTree;

    // preallocated histories, reused for every finger that touches down
    public readonly Touch[] touchClear1 = new Touch[HistoryLength];
    public readonly Touch[] touchClear2 = new Touch[HistoryLength];
    public readonly Touch[] touchClear3 = new Touch[HistoryLength];

    public int touchOneFingerID = -1;
    public int touchTwoFingerID = -1;
    public int touchTreeFingerID = -1;

    public bool IsPointerOverGameObject0;
    public bool IsPointerOverGameObject1;
    public bool IsPointerOverGameObject2;

    public float touchOneStateTime;
    public float touchOneStateMoveTime;
}

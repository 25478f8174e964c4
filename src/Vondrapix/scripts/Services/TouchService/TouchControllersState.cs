/*
 * Names a gesture's steps; on None the service skips the controller's action.
 */
namespace Vondrapix.Services.TouchService;

public enum TouchControllersState
{
    TCS_None = 0,
    TCS_Start = 1,
    TCS_Action = 2,
    TCS_End = 3,
}

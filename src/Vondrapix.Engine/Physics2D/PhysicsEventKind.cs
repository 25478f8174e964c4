/*
 * Names the phases of a contact, which PhysicsCallbacks maps to callback bits.
 */
namespace Vondrapix.Engine.Physics2D;

internal enum PhysicsEventKind
{
    Enter,
    Stay,
    Exit,
}

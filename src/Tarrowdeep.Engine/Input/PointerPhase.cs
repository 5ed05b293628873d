/*
 * Lists the stages of a pointer's contact, carried in Pointer.Phase.
 */
namespace Tarrowdeep.Engine.Input;

public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/*
 * Selects the test by which RoutineRunner decides when a routine resumes.
 */
namespace Host;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Waitable,
}

namespace Host.Tests.Assets;

// Runs routines for a test.
public sealed class RoutineHost : ScriptComponent
{
}

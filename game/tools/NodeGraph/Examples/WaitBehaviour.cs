using System.Collections;
using Host;

namespace Weftwork.Examples;

// Runs the waits of every wait node: seconds of scaled time, then the callback.
public sealed class WaitBehaviour : ScriptComponent
{
    public void Process(float seconds, Action callback) => StartRoutine(Wait(seconds, callback));

    private static IEnumerator Wait(float seconds, Action callback)
    {
        yield return new WaitSeconds(seconds);
        callback();
    }
}

using System.Collections;
using Host;

namespace Weftwork.Examples;

// Runs the waits of every frame-wait node. The count grows by two per frame end, so 1 or 2
// frames wait one frame end, 3 or 4 wait two, and 0 or less calls back at once.
public sealed class WaitFrameBehaviour : ScriptComponent
{
    public void Process(int frame, Action callback) => StartRoutine(Wait(frame, callback));

    private static IEnumerator Wait(int frame, Action callback)
    {
        for (var count = 0; count < frame; count += 2)
        {
            yield return WaitEndOfFrame.Instance;
        }
        callback();
    }
}

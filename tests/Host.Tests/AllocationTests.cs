/*
 * Measures the managed memory that a hundred steady frames allocate with a thousand and one
 * updating objects and ten running routines.
 */
using System.Collections;

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class AllocationTests : EngineTestBase
{
    [Fact]
    public void A_steady_frame_of_a_thousand_updating_objects_allocates_nothing()
    {
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject("o").AddComponent<Spinner>();
        }

        var looper = new SceneObject("routines").AddComponent<Spinner>();
        for (var i = 0; i < 10; i++)
        {
            looper.StartRoutine(Loop());
        }

        // These frames let code be compiled and the routines get going before the count starts.
        Host.RunFrames(20);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Last is the looper, the last one to wake, and it was updated in all 20 + 100 frames.
        Assert.Equal(120, Spinner.Last!.Turns);
    }

    private static IEnumerator Loop()
    {
        // One wait object serves all laps; a new one per lap would itself allocate.
        var wait = new WaitSeconds(0.05f);
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }

    private sealed class Spinner : ScriptComponent
    {
        public static Spinner? Last;
        public int Turns;

        protected override void Awake() => Last = this;

        protected override void Update()
        {
            Turns++;
            Transform.LocalPosition += new Vector3(0.01f, 0, 0);
        }
    }
}

/*
 * Supplies 22 distinct component types to ComponentLookupBenchmark, which attaches them between
 * PlayerLogic and PlayerBuffLogic. That makes 1 + 22 + 1 = 24 components, with the one being
 * looked up attached last. The classes add nothing to their base, so only their type identity
 * tells them apart.
 */
using Game.Gameplay;

namespace Benchmarks.Gameplay;

// Distinct logic component types that stand for a mode's other components.
internal static class Filler
{
    /// <summary>
    /// The benchmark's setup reads indexes 0 to 21, so a shorter array would throw there. A class
    /// added below is attached only once it is listed here and the setup's loop bound of 22 is
    /// raised with it.
    /// </summary>
    public static readonly Type[] Types =
    [
        typeof(F0), typeof(F1), typeof(F2), typeof(F3), typeof(F4), typeof(F5), typeof(F6), typeof(F7), typeof(F8), typeof(F9), typeof(F10),
        typeof(F11), typeof(F12), typeof(F13), typeof(F14), typeof(F15), typeof(F16), typeof(F17), typeof(F18), typeof(F19), typeof(F20), typeof(F21),
    ];

#pragma warning disable CA1812 // made by the instance through reflection
    /// <summary>
    /// Each filler derives straight from LogicGameplayComponent and is sealed, so a type test for
    /// one filler does not match another. The constructor takes the instance and an id and hands
    /// both to the base. As creation goes through reflection, a changed parameter list would still
    /// compile and show up only when the component is attached.
    /// </summary>
    private sealed class F0(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F1(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F2(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F3(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F4(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F5(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F6(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F7(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F8(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F9(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F10(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F11(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F12(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F13(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F14(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F15(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F16(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F17(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F18(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F19(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F20(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
    private sealed class F21(LogicGameplayInstance i, int id) : LogicGameplayComponent(i, id);
#pragma warning restore CA1812
}

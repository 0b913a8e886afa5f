// Module classes are named without a namespace, as the game's own are.

public sealed class EngineSideProbeModule : ModuleBase
{
    public static List<string> Calls { get; } = [];

    public static void Reset() => Calls.Clear();

    public override void OnCreate() => Calls.Add(nameof(OnCreate));

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Calls.Add(nameof(OnUpdate));

    public override void OnRelease() => Calls.Add(nameof(OnRelease));

    private int Add(int a, int b) => a + b;
}

public abstract class AbstractProbeModule : ModuleBase
{
}

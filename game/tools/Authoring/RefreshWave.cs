using Host;
using RuntimeWave = Gameplay.Server.DisasterRoad.RefreshWaveConfig;

/// <summary>Marks one wave of a fixed-point refresh group; its spawn points are the <see cref="RefreshPoint"/> markers below it.</summary>
public sealed class RefreshWave : ScriptComponent
{
    public float StartTime;
    public bool IsAdvanced;
    public float Delay;
    public int Repeat;
    public float Period;

    /// <summary>The number under which the designer sees the wave: its place among its siblings, from 1.</summary>
    public int Sequence => Transform.GetSiblingIndex() + 1;

    public RuntimeWave GetRuntimeConfig()
    {
        if (Repeat < 0)
        {
            Log.Error("固定点刷怪配置错误，name=" + (Transform.Parent?.SceneObject.Name ?? string.Empty) + " 重复波次不能小于0");
        }

        return new RuntimeWave
        {
            StartTime = StartTime,
            IsAdvanced = IsAdvanced,
            Delay = Delay,
            Repeat = Repeat,
            Period = Period,
            Points = Array.ConvertAll(SceneObject.GetComponentsInChildren<RefreshPoint>(), static p => p.GetRuntimeConfig()),
        };
    }
}

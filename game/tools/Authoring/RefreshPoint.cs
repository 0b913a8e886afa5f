using Host;
using RuntimePoint = Gameplay.Server.DisasterRoad.RefreshPoint;

/// <summary>Marks one spawn point of a refresh wave, at the marker's world placement.</summary>
public sealed class RefreshPoint : ScriptComponent
{
    public int EnemyId;
    public int Count;
    public float Interval;
    public bool IsGameplayObject;

    public Vector3 Point => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>The inspector's change callback of <see cref="EnemyId"/>; it changes nothing.</summary>
    public void OnEnemyChange()
    {
    }

    public RuntimePoint GetRuntimeConfig() => new()
    {
        EnemyId = EnemyId,
        Count = Count,
        Interval = Interval,
        IsGameplayObject = IsGameplayObject,
        Position = Point.ToVector3(),
        Rotation = Rotation.ToQuaternion(),
    };
}

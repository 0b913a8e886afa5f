using System.Numerics;

namespace Game.Battle.Components;

/// <summary>Where an entity is in the level. Changed in place, so moving an entity allocates nothing.</summary>
public sealed class TransformComponent : IBattleComponent
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
}

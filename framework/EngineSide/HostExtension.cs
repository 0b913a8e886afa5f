using NumericsQuaternion = System.Numerics.Quaternion;
using NumericsVector3 = System.Numerics.Vector3;

/// <summary>Engine vectors and rotations into the logic side's numeric types: component copies, no change of axes.</summary>
public static class HostExtension
{
    public static NumericsVector3 ToVector3(this Host.Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static NumericsQuaternion ToQuaternion(this Host.Quaternion rotation) =>
        new(rotation.X, rotation.Y, rotation.Z, rotation.W);
}

namespace Game.Foundation;

/// <summary>A stored map from integers to integers, such as the level tools' state-to-area maps.</summary>
[Serializable]
public sealed class IntIntSerializedDictionary : HostSerializedDictionary<int, int>
{
}

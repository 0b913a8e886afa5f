using Velmora;

namespace Game.Foundation;

/// <summary>A list that goes through the reference pool; giving it back empties it and keeps its storage.</summary>
public sealed class RefList<T> : List<T>, IReference
{
}

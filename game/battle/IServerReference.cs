namespace Game.Battle;

/// <summary>An object of the logic thread's pool: <see cref="Clear"/> empties it when it goes back.</summary>
public interface IServerReference
{
    void Clear();
}

using Gameplay.Server.DisasterRoad;

namespace Game.Gameplay.DisasterRoad.Areas;

/// <summary>One area of the running level: its record, its current type, whether its rescue is done, and who is in it.</summary>
public sealed class DisasterRoadArea(DisasterRoadAreaConfig config)
{
    private readonly HashSet<string> _players = new(StringComparer.Ordinal);

    public DisasterRoadAreaConfig Config { get; } = config;

    public string Name => Config.AreaName ?? string.Empty;

    public AreaType CurrentType { get; set; } = config.AreaType;

    /// <summary>A rescue-point area whose rescue target was reached.</summary>
    public bool IsCompleted { get; internal set; }

    public int PlayerCount => _players.Count;

    public bool HasPlayer(string uid) => _players.Contains(uid);

    internal bool AddPlayer(string uid) => _players.Add(uid);

    internal bool RemovePlayer(string uid) => _players.Remove(uid);
}

using System.Numerics;
using Game.Battle;
using Game.Gameplay;
using Game.Gameplay.DisasterRoad;
using Game.Tests.Battle;

namespace Game.Tests.Gameplay;

/// <summary>
/// A disaster-road level made of the layout records a test gives, on the sample tables: its files go into the
/// resource cache, the mode's instance is built and started with the players, and <see cref="Tick"/> runs the
/// logic tick by hand (battle world, then components). Disposing empties the cache.
/// </summary>
internal sealed class TestLevel : IDisposable
{
    public const string Level = "TestLevel";
    public const float Step = 0.05556f;

    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public BattleWorld World { get; } = new(BattleTables.Sample);

    public LogicGameplayInstance Instance { get; private set; } = null!;

    public static string PathOf(string fileName) => GameplayHelper.GetServerResourceRoot(DisasterRoadGameplay.GameplayName, Level) + "/" + fileName;

    public TestLevel With<T>(string fileName, T root) => WithText(fileName, LayoutJson.Serialize(root));

    public TestLevel WithText(string fileName, string text)
    {
        _files[PathOf(fileName)] = text;
        return this;
    }

    /// <summary>Builds the instance and starts it with the players, each team standing where given.</summary>
    public TestLevel Start(params (string Uid, Vector3 Position)[] players)
    {
        Build();
        foreach (var (uid, position) in players)
        {
            Instance.Player!.AddPlayer(uid, 1, position);
        }

        Instance.Start();
        return this;
    }

    /// <summary>Fills the cache and builds the instance (its components read their files), without starting it.</summary>
    public LogicGameplayInstance Build()
    {
        ServerResourceHelper.Fill(_files);
        Instance = DisasterRoadGameplay.CreateLogicInstance(World, Level, new Random(7));
        return Instance;
    }

    public T Get<T>()
        where T : GameplayComponent => Instance.GetComponent<T>()!;

    public void Tick(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            World.Step();
            Instance.Update(Step);
        }
    }

    /// <summary>Ticks until at least that much more logic time has passed.</summary>
    public void RunFor(double seconds) => Tick((int)Math.Ceiling((seconds - 1e-6) / Step));

    public void MoveTeam(string uid, Vector3 position)
    {
        var player = Instance.Player!.Players.Single(p => p.Uid == uid);
        World.GetEntity(player.UnionEntityId)!.transform!.Position = position;
    }

    public IEnumerable<BattleEntity> Entities(Game.Battle.BattleEntityKind kind) => World.Contexts.Battle.Entities.Where(e => e.Kind == kind);

    public void Dispose() => ServerResourceHelper.Clear();
}

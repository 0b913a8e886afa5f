using System.Numerics;
using Game.Battle;
using Gameplay.Server.DisasterRoad;
using RefreshGroupRecord = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RefreshPointRecord = Gameplay.Server.DisasterRoad.RefreshPoint;

namespace Game.Gameplay.DisasterRoad.Refresh;

/// <summary>
/// Runs the waves of one fixed-point refresh group on the group's own clock, which moves only while the group is
/// updated (so a group of an area pauses while nobody is in it).
/// The waves become active in order: the first "StartTime" seconds after the group starts, each later one
/// "StartTime" seconds after the previous wave's last repetition (below 0 counts as 0), and at once once an
/// "IsAdvanced" wave has repeated for the last time and every active wave is finished. An active wave repeats at
/// once and then every "Period" seconds, "Repeat" times (at least once), earlier with "IsAdvanced" once all its
/// enemies are dead and none waits. A repetition creates "Count" enemies of "EnemyId" at every point, the first at
/// once and the others "Interval" seconds apart; an enemy's AI is enabled "Delay" seconds after its creation.
/// </summary>
public sealed class FixPointRefreshGroup
{
    private const double Epsilon = 1e-6;

    private readonly BattleWorld _world;
    private readonly WaveRun[] _waves;
    private readonly List<PendingEnemy> _pending = [];
    private readonly List<LiveEnemy> _alive = [];
    private double _time;
    private int _nextWave;
    private double _nextWaveAt;

    public FixPointRefreshGroup(RefreshGroupRecord config, BattleWorld world, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(world);
        Config = config;
        _world = world;
        Offset = offset;
        var waves = config.Waves ?? [];
        _waves = new WaveRun[waves.Length];
        for (int i = 0; i < waves.Length; i++)
        {
            _waves[i] = new WaveRun(waves[i] ?? new RefreshWaveConfig());
            TotalRepetitions += _waves[i].Repeat;
        }
    }

    public RefreshGroupRecord Config { get; }

    public int UniqueId => Config.UniqueId;

    /// <summary>Added to every point's position.</summary>
    public Vector3 Offset { get; }

    public bool IsStarted { get; private set; }

    /// <summary>Every wave has repeated for the last time and every enemy of the group is dead.</summary>
    public bool IsCleared { get; private set; }

    /// <summary>Seconds the group has run.</summary>
    public double Time => _time;

    /// <summary>Repetitions made so far, over all waves: what the wave tip counts.</summary>
    public int RefreshedCount { get; private set; }

    /// <summary>Repetitions of all waves together.</summary>
    public int TotalRepetitions { get; }

    /// <summary>Waves that became active and are not yet finished.</summary>
    public int ActiveWaveCount
    {
        get
        {
            int active = 0;
            for (int i = 0; i < _nextWave; i++)
            {
                if (!IsFinished(i))
                {
                    active++;
                }
            }

            return active;
        }
    }

    /// <summary>Enemies of the group that are alive.</summary>
    public int AliveEnemyCount => _alive.Count;

    /// <summary>Raised once when the group is cleared.</summary>
    public event Action<FixPointRefreshGroup>? Cleared;

    /// <summary>Starts the group's clock; the first wave is due "StartTime" seconds later. A started group ignores it.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        _nextWave = 0;
        _nextWaveAt = _waves.Length > 0 ? Math.Max(0f, _waves[0].Config.StartTime) : 0.0;
    }

    /// <summary>Destroys the group's enemies and forgets its progress: it waits to be started again.</summary>
    public void Reset()
    {
        foreach (var enemy in _alive)
        {
            if (_world.GetEntity(enemy.EntityId) is { } entity)
            {
                _world.DestroyEntity(entity);
            }
        }

        _alive.Clear();
        _pending.Clear();
        for (int i = 0; i < _waves.Length; i++)
        {
            _waves[i].Clear();
        }

        _time = 0;
        _nextWave = 0;
        RefreshedCount = 0;
        IsStarted = false;
        IsCleared = false;
    }

    /// <summary>Advances the group's clock by the step and does what falls due.</summary>
    public void Update(float deltaTime)
    {
        if (!IsStarted || IsCleared)
        {
            return;
        }

        _time += deltaTime;
        ForgetDeadAndEnableAi();

        // A wave scheduled by an earlier update becomes active first, so the next wave after a last repetition
        // comes on a later update at the earliest.
        if (_nextWave < _waves.Length && _time + Epsilon >= _nextWaveAt)
        {
            Activate(_nextWave);
        }

        for (int w = 0; w < _nextWave; w++)
        {
            ref var wave = ref _waves[w];
            if (wave.Done < wave.Repeat && (_time + Epsilon >= wave.NextAt || (wave.Config.IsAdvanced && AllDead(w))))
            {
                Repeat(w);
            }
        }

        CreateDueEnemies();
        AdvanceEarly();

        if (_nextWave == _waves.Length && _pending.Count == 0 && _alive.Count == 0 && AllRepeated())
        {
            IsCleared = true;
            Cleared?.Invoke(this);
        }
    }

    private void Activate(int w)
    {
        _nextWave = w + 1;

        // The wave after it is scheduled by this wave's last repetition.
        _nextWaveAt = double.PositiveInfinity;
        _waves[w].NextAt = _time;
        Repeat(w);
    }

    private void Repeat(int w)
    {
        ref var wave = ref _waves[w];
        bool early = _time + Epsilon < wave.NextAt;
        wave.Done++;
        RefreshedCount++;

        // On time, the schedule holds (no drift from the tick length); early, the period counts from now.
        wave.NextAt = (early ? _time : wave.NextAt) + wave.Config.Period;
        foreach (var point in wave.Config.Points ?? [])
        {
            if (point is null)
            {
                continue;
            }

            for (int k = 0; k < point.Count; k++)
            {
                _pending.Add(new PendingEnemy(w, point, _time + (k * point.Interval)));
            }
        }

        if (wave.Done == wave.Repeat && w + 1 < _waves.Length)
        {
            _nextWaveAt = _time + Math.Max(0f, _waves[w + 1].Config.StartTime);
        }

        CreateDueEnemies();
    }

    private void CreateDueEnemies()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (_time + Epsilon < pending.DueAt)
            {
                continue;
            }

            _pending.RemoveAt(i--);
            var point = pending.Point;
            if (_world.CreateEnemy(point.EnemyId, point.Position + Offset, point.Rotation) is not { } enemy)
            {
                continue;
            }

            float delay = _waves[pending.Wave].Config.Delay;
            enemy.SetAiEnabled(delay <= 0f);
            _alive.Add(new LiveEnemy(enemy.Id, pending.Wave, delay > 0f ? _time + delay : double.NaN));
        }
    }

    // When the newest active wave may advance and has repeated for the last time, the next one comes at once
    // once every active wave is finished.
    private void AdvanceEarly()
    {
        if (_nextWave == 0 || _nextWave >= _waves.Length)
        {
            return;
        }

        ref var current = ref _waves[_nextWave - 1];
        if (!current.Config.IsAdvanced || current.Done < current.Repeat)
        {
            return;
        }

        for (int w = 0; w < _nextWave; w++)
        {
            if (!IsFinished(w))
            {
                return;
            }
        }

        Activate(_nextWave);
    }

    private void ForgetDeadAndEnableAi()
    {
        for (int i = _alive.Count - 1; i >= 0; i--)
        {
            var enemy = _alive[i];
            var entity = _world.GetEntity(enemy.EntityId);
            if (entity.IsInvalid())
            {
                _alive.RemoveAt(i);
            }
            else if (_time + Epsilon >= enemy.AiAt)
            {
                entity!.SetAiEnabled(true);
                _alive[i] = enemy with { AiAt = double.NaN };
            }
        }
    }

    // Every enemy of the wave's repetitions so far is dead and none waits to be created.
    private bool AllDead(int w)
    {
        foreach (var enemy in _alive)
        {
            if (enemy.Wave == w)
            {
                return false;
            }
        }

        foreach (var pending in _pending)
        {
            if (pending.Wave == w)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsFinished(int w) => _waves[w].Done == _waves[w].Repeat && AllDead(w);

    private bool AllRepeated()
    {
        foreach (var wave in _waves)
        {
            if (wave.Done < wave.Repeat)
            {
                return false;
            }
        }

        return true;
    }

    private struct WaveRun(RefreshWaveConfig config)
    {
        public readonly RefreshWaveConfig Config = config;

        /// <summary>Repetitions the wave makes: "Repeat", at least 1.</summary>
        public readonly int Repeat = Math.Max(1, config.Repeat);

        public int Done;

        /// <summary>Group time the next repetition is due.</summary>
        public double NextAt;

        public void Clear()
        {
            Done = 0;
            NextAt = 0;
        }
    }

    private readonly record struct PendingEnemy(int Wave, RefreshPointRecord Point, double DueAt);

    /// <summary>An enemy of the group; <see cref="AiAt"/> is when its AI comes on, NaN once it is on.</summary>
    private readonly record struct LiveEnemy(int EntityId, int Wave, double AiAt);
}

/*
 * Drives a FixPointRefreshGroup by hand in half-second updates against a BattleWorld and checks
 * when its waves create enemies, how those enemies are set up, what the counters say and how a
 * reset behaves. A group does its work inside Update and only after Start, so the tests start it,
 * step it and then read the world. Wave builds the configuration, CreationTimes turns a run into a
 * list of appearance times, and Enemies and KillAll read and empty the world that the group writes
 * to.
 */
using System.Numerics;
using Game.Battle;
using Game.Gameplay.DisasterRoad.Refresh;
using Game.Tests.Battle;
using Gameplay.Server.DisasterRoad;
using RefreshGroupRecord = Gameplay.Server.DisasterRoad.FixedPointRefresh;
using RefreshPointRecord = Gameplay.Server.DisasterRoad.RefreshPoint;

namespace Game.Tests.DisasterRoad;

[Collection(ProcessStateCollection.Name)]
public sealed class FixPointRefreshGroupTests
{
    /// <summary>
    /// Every expected time is a multiple of this step, because a group can act only during an
    /// update. Halves are exact in binary, so summed times can be compared without a tolerance.
    /// </summary>
    private const float HalfSecond = 0.5f;

    private readonly BattleWorld _world = new(BattleTables.Sample);

    /// <summary>
    /// Each row holds the rule, the waves, whether enemies die right after each update, and the
    /// expected times. With StartTime -4 the first enemy comes on the first update at 0.5, the
    /// repetition 3 seconds later at 3.5, and the next wave, also due at once, one update later at
    /// 4. With IsAdvanced and Period 10, deaths pull the repetitions from 11 and 21 forward to 1.5
    /// and 2.
    /// </summary>
    public static TheoryData<string, RefreshWaveConfig[], bool, double[]> WaveTimings => new()
    {
        { "Repeat 0 refreshes once", [Wave(start: 1, repeat: 0, period: 2)], false, [1] },
        { "Repeat 3 with Period 5", [Wave(start: 1, repeat: 3, period: 5)], false, [1, 6, 11] },
        { "Count 3 with Interval 2", [Wave(start: 1, count: 3, interval: 2)], false, [1, 3, 5] },
        { "StartTime below 0 counts as 0, and the next wave comes on the update after the last repetition", [Wave(start: -4, repeat: 2, period: 3), Wave(start: -4)], false, [0.5, 3.5, 4] },
        { "the next wave comes StartTime after the last repetition", [Wave(start: 1, repeat: 2, period: 3), Wave(start: 2)], false, [1, 4, 6] },
        { "IsAdvanced repeats once all are dead", [Wave(start: 1, repeat: 3, period: 10, advanced: true)], true, [1, 1.5, 2] },
        { "IsAdvanced brings the next wave at once when all are finished", [Wave(start: 1, advanced: true), Wave(start: 5)], true, [1, 1.5] },
        { "without IsAdvanced deaths change nothing", [Wave(start: 1, repeat: 2, period: 4), Wave(start: 1)], true, [1, 5, 6] },
    };

    [Theory]
    [MemberData(nameof(WaveTimings))]
    public void Enemies_appear_when_the_wave_rules_say(string rule, RefreshWaveConfig[] waves, bool killAtOnce, double[] expected)
    {
        var group = new FixPointRefreshGroup(new RefreshGroupRecord { UniqueId = 1, Waves = waves }, _world, Vector3.Zero);

        // Fifteen seconds outlast the latest expected time, 11, so a surplus enemy shortly after
        // the last one would also show up and fail the comparison.
        var times = CreationTimes(group, seconds: 15, killAtOnce);

        Assert.True(expected.SequenceEqual(times), $"{rule}: expected [{string.Join(", ", expected)}], got [{string.Join(", ", times)}]");
    }

    /// <summary>
    /// The enemy appears at 0.5 with its AI off. With a delay of 1 second it is still off at 1.0,
    /// when half a second has passed, and comes on at 1.5.
    /// </summary>
    [Fact]
    public void An_enemy_stands_at_its_point_plus_the_offset_and_its_ai_comes_on_after_the_delay()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        var wave = Wave(start: 0, delay: 1);
        wave.Points![0].Position = new Vector3(5, 0, 6);
        wave.Points[0].Rotation = rotation;
        var group = new FixPointRefreshGroup(new RefreshGroupRecord { UniqueId = 1, Waves = [wave, Wave(start: 0, delay: 0)] }, _world, new Vector3(100, 0, 200));
        group.Start();

        group.Update(HalfSecond);
        // The second wave is due one update after the first, so a single enemy can be expected
        // only here. The later checks keep using this reference.
        var enemy = Assert.Single(Enemies());
        Assert.Equal((new Vector3(105, 0, 206), rotation), (enemy.transform!.Position, enemy.transform.Rotation));
        Assert.Equal(1001, enemy.enemy!.ConfigId);
        Assert.False(enemy.isAiEnabled);

        group.Update(HalfSecond);
        Assert.False(enemy.isAiEnabled);
        group.Update(HalfSecond);
        Assert.True(enemy.isAiEnabled);
    }

    /// <summary>
    /// The total is 2 + 3 = 5 repetitions over both waves. A wave stays active while its enemies
    /// live, even after its last repetition, so both waves are still active after twenty further
    /// updates and the group is not cleared.
    /// </summary>
    [Fact]
    public void The_wave_tip_counts_the_repetitions_of_all_waves_and_the_group_clears_once_when_all_are_dead()
    {
        var group = new FixPointRefreshGroup(new RefreshGroupRecord { UniqueId = 7, Waves = [Wave(start: 0, repeat: 2, period: 1), Wave(start: 0, repeat: 3)] }, _world, Vector3.Zero);
        int cleared = 0;
        // Adds the id instead of setting a flag, so a second Cleared event would give 14 rather
        // than 7. The two updates after the kill provide the chance for such a repeat.
        group.Cleared += g => cleared += g.UniqueId;
        group.Start();
        Assert.Equal((0, 5), (group.RefreshedCount, group.TotalRepetitions));

        group.Update(HalfSecond);
        Assert.Equal((1, 1), (group.RefreshedCount, group.ActiveWaveCount));
        for (int i = 0; i < 20; i++)
        {
            group.Update(HalfSecond);
        }

        Assert.Equal((5, 2, 5), (group.RefreshedCount, group.ActiveWaveCount, group.AliveEnemyCount));
        Assert.False(group.IsCleared);

        KillAll();
        group.Update(HalfSecond);
        group.Update(HalfSecond);

        Assert.Equal(0, group.ActiveWaveCount);
        Assert.True(group.IsCleared);
        Assert.Equal(7, cleared);
    }

    /// <summary>
    /// The wave has a second enemy due one second after the first, so the reset comes in the middle
    /// of a wave. The update after Reset must leave the clock at 0 and create nothing, and a new
    /// Start must begin again with one enemy.
    /// </summary>
    [Fact]
    public void A_reset_group_destroys_its_enemies_and_waits_to_start_again()
    {
        var group = new FixPointRefreshGroup(new RefreshGroupRecord { UniqueId = 1, Waves = [Wave(start: 0, count: 2, interval: 1)] }, _world, Vector3.Zero);
        group.Start();
        group.Update(HalfSecond);
        var first = Assert.Single(Enemies());

        group.Reset();
        group.Update(HalfSecond);

        Assert.False(first.isEnabled);
        Assert.Empty(Enemies());
        Assert.Equal((false, 0, 0.0), (group.IsStarted, group.RefreshedCount, group.Time));
        group.Start();
        group.Update(HalfSecond);
        Assert.Single(Enemies());
    }

    /// <summary>
    /// The defaults give one enemy, once, as soon as possible. Each call makes its own point
    /// record, so a test may change the position or rotation of one wave without touching another.
    /// </summary>
    private static RefreshWaveConfig Wave(float start = 0, int repeat = 1, float period = 0, bool advanced = false, float delay = 0, int count = 1, float interval = 0) => new()
    {
        StartTime = start,
        Repeat = repeat,
        Period = period,
        IsAdvanced = advanced,
        Delay = delay,
        Points = [new RefreshPointRecord { EnemyId = 1001, Count = count, Interval = interval, Rotation = Quaternion.Identity }],
    };

    // Runs the group in half-second steps from its start and gives the group time at which each enemy appeared.
    private List<double> CreationTimes(FixPointRefreshGroup group, double seconds, bool killAtOnce)
    {
        var seen = new HashSet<int>();
        var times = new List<double>();
        group.Start();
        for (double elapsed = HalfSecond; elapsed <= seconds; elapsed += HalfSecond)
        {
            group.Update(HalfSecond);
            // HashSet.Add returns false for an id already seen, so an enemy is recorded only on
            // the update that created it.
            foreach (var enemy in Enemies().Where(e => seen.Add(e.Id)))
            {
                times.Add(elapsed);
            }

            if (killAtOnce)
            {
                // Killing comes after recording, so the enemies are seen first and the next update
                // finds them dead.
                KillAll();
            }
        }

        return times;
    }

    /// <summary>
    /// Copies the matches into a new list, which lets KillAll destroy entities without changing the
    /// collection it walks through.
    /// </summary>
    private List<BattleEntity> Enemies() => [.. _world.Contexts.Battle.Entities.Where(e => e.Kind == BattleEntityKind.Enemy)];

    private void KillAll() => Enemies().ForEach(_world.DestroyEntity);
}

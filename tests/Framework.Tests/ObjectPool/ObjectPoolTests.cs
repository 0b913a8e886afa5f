/*
 * Checks the object pool: finding pools, spawning and giving back entries, and the rules by which
 * free entries are released. The constructor builds a manager whose clock reads m_Now, so tests
 * age entries by moving that field instead of waiting. Entries are ProbeObject instances drawn
 * from the static reference pool, and each reports its hooks to a ProbeTarget. The tests keep hold
 * of the targets because a released entry is cleared and loses its own. Dispose shuts the manager
 * down and then empties the reference pool.
 */
using Velmora;
using Velmora.ObjectPool;

namespace Framework.Tests.ObjectPool;

using ReferencePool = Velmora.ReferencePool;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other, which matters
/// because the reference pool is static and shared by the process.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ObjectPoolTests : IDisposable
{
    private const string PoolName = "Probe Pool";
    /// <summary>
    /// The entry type's full name, a dot and the pool name, which is how error messages name the
    /// pool. Renaming the namespace or ProbeObject breaks the expected messages.
    /// </summary>
    private const string FullName = "Framework.Tests.ObjectPool.ProbeObject.Probe Pool";
    private readonly ObjectPoolManager m_Manager = new();
    private readonly IObjectPool<ProbeObject> m_Pool;

    // Starts at the real time, which is what the entries' own initialisation stamps.
    private DateTime m_Now = DateTime.UtcNow;

    public ObjectPoolTests()
    {
        ReferencePool.ClearAll();
        // The lambda reads the field on each call, so assigning m_Now later moves the pool's time
        // as well.
        m_Manager.Clock = () => m_Now;
        m_Pool = m_Manager.CreateSingleSpawnObjectPool<ProbeObject>(PoolName);
    }

    public void Dispose()
    {
        // Shutdown comes first because released entries go back to the reference pool; clearing it
        // earlier would leave them there for the next test.
        m_Manager.Shutdown();
        ReferencePool.ClearAll();
    }

    /// <summary>One entry of a release case: its name and how it stands when the pool releases.</summary>
    public sealed record Entry(string Name, int Priority = 0, double SecondsUnused = 0, bool InUse = false, bool Locked = false, bool Releasable = true);

    /// <summary>
    /// Columns are the case title, expire time, capacity, entries and the names that survive in
    /// registration order. The two limits work together: with three entries, capacity 2 and one
    /// expired, releasing the expired one already brings the count to 2, so b and c stay. With
    /// capacity 1 one more must go, and c (priority 0) leaves before b (priority 1).
    /// </summary>
    public static TheoryData<string, float, int, Entry[], string> ReleaseCases => new()
    {
        {
            "over capacity: lowest priority first", float.MaxValue, 2,
            [new("a", Priority: 1), new("b", Priority: 0), new("c", Priority: 2)], "a c"
        },
        {
            "over capacity: among equal priorities the longest unused first", float.MaxValue, 1,
            [new("a", SecondsUnused: 10), new("b", SecondsUnused: 30), new("c", SecondsUnused: 20)], "a"
        },
        {
            "over capacity: priority outranks age", float.MaxValue, 1,
            [new("old", Priority: 5, SecondsUnused: 100), new("new", Priority: 0, SecondsUnused: 1)], "old"
        },
        {
            "expire: entries unused for the expire time or longer", 60f, int.MaxValue,
            [new("at", SecondsUnused: 60), new("under", SecondsUnused: 59), new("over", SecondsUnused: 120)], "under"
        },
        {
            "expire: never while the expire time is the largest float", float.MaxValue, int.MaxValue,
            [new("a", SecondsUnused: 1e9)], "a"
        },
        {
            "expire: an expire time beyond the calendar expires nothing", 1e30f, int.MaxValue,
            [new("a", SecondsUnused: 1e9)], "a"
        },
        {
            "expired entries count towards the capacity", 60f, 2,
            [new("expired", SecondsUnused: 100), new("b", SecondsUnused: 10), new("c", SecondsUnused: 5)], "b c"
        },
        {
            "over capacity after expiry: the rest by priority", 60f, 1,
            [new("expired", SecondsUnused: 100), new("b", Priority: 1, SecondsUnused: 10), new("c", SecondsUnused: 5)], "b"
        },
        {
            "in use, locked and unreleasable entries stay, even over capacity", 0f, 0,
            [new("used", InUse: true, SecondsUnused: 100), new("locked", Locked: true, SecondsUnused: 100), new("kept", Releasable: false, SecondsUnused: 100), new("free")], "used locked kept"
        },
    };

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void Release_takes_expired_free_entries_then_free_entries_over_capacity(string kind, float expireTime, int capacity, Entry[] entries, string survivors)
    {
        // Set while the pool is empty, and the capacity only after the loop. A small capacity set
        // earlier would release entries during registration, before the whole case is in place.
        m_Pool.ExpireTime = expireTime;
        var targets = new List<ProbeTarget>();
        foreach (var entry in entries)
        {
            var obj = ProbeObject.Create(entry.Name, new ProbeTarget(entry.Name), entry.Releasable);
            obj.Priority = entry.Priority;
            obj.Locked = entry.Locked;
            // Must follow Create, whose initialisation stamps the entry with the current time and
            // would overwrite the backdated value.
            obj.LastUseTime = m_Now.AddSeconds(-entry.SecondsUnused);
            m_Pool.Register(obj, entry.InUse);
            targets.Add(obj.ProbeTarget);
        }

        // Setting a new capacity releases by itself; the explicit release then finds nothing more to do.
        m_Pool.Capacity = capacity;
        m_Pool.Release();

        var kept = string.Join(' ', targets.Where(target => target.ReleasedWith is null).Select(target => target.Label));
        Assert.True(survivors == kept, kind + ": kept " + kept);
        // Null (kept) and false (released in normal running) both pass; true would mean that an
        // entry was told the pool was shutting down.
        Assert.All(targets, target => Assert.NotEqual(true, target.ReleasedWith));
        // Splitting gives one name per survivor, which holds because each case leaves at least one
        // entry.
        Assert.Equal(survivors.Split(' ').Length, m_Pool.Count);
    }

    [Fact]
    public void A_released_entry_releases_its_target_and_goes_back_to_the_reference_pool()
    {
        var obj = ProbeObject.Create("a", new ProbeTarget("a"));
        // Taken before the release, which clears the entry and its Target.
        var target = obj.ProbeTarget;
        m_Pool.Register(obj, spawned: false);

        m_Pool.ReleaseAllUnused();

        Assert.False(target.ReleasedWith);
        Assert.Equal(0, m_Pool.Count);
        Assert.Null(obj.Target);
        // Getting the same instance back shows that the entry itself was recycled, not just
        // dropped from the pool.
        Assert.Same(obj, ReferencePool.Acquire<ProbeObject>());
    }

    [Fact]
    public void A_new_pool_has_the_defaults_and_settings_read_back()
    {
        Assert.Equal((PoolName, float.MaxValue, int.MaxValue, float.MaxValue, 0), (m_Pool.Name, m_Pool.AutoReleaseInterval, m_Pool.Capacity, m_Pool.ExpireTime, m_Pool.Priority));

        // The values differ from the defaults checked above, so a setter that did nothing would be
        // noticed.
        m_Pool.AutoReleaseInterval = 60f;
        m_Pool.Capacity = 16;
        m_Pool.ExpireTime = 60f;
        m_Pool.Priority = 3;

        Assert.Equal((60f, 16, 60f, 3), (m_Pool.AutoReleaseInterval, m_Pool.Capacity, m_Pool.ExpireTime, m_Pool.Priority));
    }

    [Fact]
    public void Pools_are_found_by_entry_type_and_name()
    {
        Assert.True(m_Manager.HasObjectPool<ProbeObject>(PoolName));
        Assert.Same(m_Pool, m_Manager.GetObjectPool<ProbeObject>(PoolName));
        Assert.Null(m_Manager.GetObjectPool<ProbeObject>("other"));
        // The entry type is part of the key: the same pool name with another type is a different
        // pool, and can be created next to this one.
        Assert.False(m_Manager.HasObjectPool<OtherObject>(PoolName));

        m_Manager.CreateSingleSpawnObjectPool<OtherObject>(PoolName);
        var error = Assert.Throws<VelmoraException>(() => m_Manager.CreateSingleSpawnObjectPool<ProbeObject>(PoolName));

        Assert.Equal("Already exist object pool '" + FullName + "'.", error.Message);
        // The two pools share a name and differ in entry type; the refused duplicate has added
        // nothing.
        Assert.Equal(2, m_Manager.Count);
    }

    [Fact]
    public void Spawn_hands_out_the_first_free_entry_of_the_name_once()
    {
        var a1 = ProbeObject.Create("a", new ProbeTarget("a1"));
        var a2 = ProbeObject.Create("a", new ProbeTarget("a2"));
        // Registered ahead of both "a" entries, so a spawn that ignored the name would hand out
        // this one.
        m_Pool.Register(ProbeObject.Create("b", new ProbeTarget("b")), spawned: false);
        m_Pool.Register(a1, spawned: false);
        m_Pool.Register(a2, spawned: false);
        // Moves the clock away from the creation stamp, so the check of LastUseTime can tell that
        // spawning renewed it.
        m_Now = m_Now.AddSeconds(5);

        Assert.Same(a1, m_Pool.Spawn("a"));
        Assert.Same(a2, m_Pool.Spawn("a"));
        Assert.Null(m_Pool.Spawn("a"));
        Assert.Null(m_Pool.Spawn("missing"));
        Assert.Equal((1, m_Now), (a1.ProbeTarget.Spawns, a1.LastUseTime));

        m_Now = m_Now.AddSeconds(5);
        m_Pool.Unspawn(a1.Target!);

        Assert.Equal((1, m_Now), (a1.ProbeTarget.Unspawns, a1.LastUseTime));
        // a2 is still in use, so the a1 just given back is the sole free entry of that name.
        Assert.Same(a1, m_Pool.Spawn("a"));
    }

    [Fact]
    public void An_entry_registered_in_use_must_be_given_back_before_it_is_spawned()
    {
        var obj = ProbeObject.Create("a", new ProbeTarget("a"));
        m_Pool.Register(obj, spawned: true);

        Assert.Null(m_Pool.Spawn("a"));
        // Registering with spawned set counts as a spawn and runs OnSpawn; the failed Spawn above
        // adds nothing to the count.
        Assert.Equal(1, obj.ProbeTarget.Spawns);
        m_Pool.Unspawn(obj.Target!);
        Assert.Same(obj, m_Pool.Spawn("a"));
    }

    [Fact]
    public void Targets_are_told_apart_by_identity_not_by_equality()
    {
        var first = ProbeObject.Create("a", new ProbeTarget("same"));
        var second = ProbeObject.Create("a", new ProbeTarget("same"));
        // Precondition of the test: the two targets are equal by label, so a lookup by equality
        // could free the first entry when the second is given back.
        Assert.Equal(first.Target, second.Target);
        m_Pool.Register(first, spawned: true);
        m_Pool.Register(second, spawned: true);

        m_Pool.Unspawn(second.Target!);

        Assert.Same(second, m_Pool.Spawn("a"));
    }

    /// <summary>
    /// Columns are the case title, the call and the exact message. The call receives the pool and
    /// the target of an entry already registered as free, which some rows need to provoke a
    /// duplicate or an unspawn of a free entry.
    /// </summary>
    public static TheoryData<string, Action<IObjectPool<ProbeObject>, ProbeTarget>, string> Errors => new()
    {
        { "register none", (pool, _) => pool.Register(null!, false), "Object is invalid." },
        { "register without target", (pool, _) => pool.Register(new ProbeObject(), false), "Target is invalid." },
        { "register a held target again", (pool, held) => pool.Register(ProbeObject.Create("b", held), false), "Target is already in object pool '" + FullName + "', target type is 'Framework.Tests.ObjectPool.ProbeTarget', target value is 'held'." },
        { "spawn without name", (pool, _) => pool.Spawn(null!), "Name is invalid." },
        { "unspawn none", (pool, _) => pool.Unspawn(null!), "Target is invalid." },
        { "unspawn unknown", (pool, _) => pool.Unspawn(new ProbeTarget("stranger")), "Can not find target in object pool '" + FullName + "', target type is 'Framework.Tests.ObjectPool.ProbeTarget', target value is 'stranger'." },
        { "unspawn a free entry", (pool, held) => pool.Unspawn(held), "Target is not in use in object pool '" + FullName + "', target type is 'Framework.Tests.ObjectPool.ProbeTarget', target value is 'held'." },
        { "lock none", (pool, _) => pool.SetLocked(null!, true), "Target is invalid." },
        { "lock unknown", (pool, _) => pool.SetLocked(5, true), "Can not find target in object pool '" + FullName + "', target type is 'System.Int32', target value is '5'." },
        { "priority none", (pool, _) => pool.SetPriority(null!, 1), "Target is invalid." },
        { "priority unknown", (pool, _) => pool.SetPriority("x", 1), "Can not find target in object pool '" + FullName + "', target type is 'System.String', target value is 'x'." },
        { "negative capacity", (pool, _) => pool.Capacity = -1, "Capacity is invalid." },
        { "negative expire time", (pool, _) => pool.ExpireTime = -1f, "ExpireTime is invalid." },
        { "expire time not a number", (pool, _) => pool.ExpireTime = float.NaN, "ExpireTime is invalid." },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Bad_calls_fail_and_change_nothing(string kind, Action<IObjectPool<ProbeObject>, ProbeTarget> call, string message)
    {
        var held = ProbeObject.Create("held", new ProbeTarget("held"));
        m_Pool.Register(held, spawned: false);

        var error = Assert.Throws<VelmoraException>(() => call(m_Pool, held.ProbeTarget));

        Assert.True(message == error.Message, kind + ": " + error.Message);
        // Covers what the rows try to change: the entry count, capacity, expire time, lock and
        // priority still have the values from before the call.
        Assert.Equal((1, int.MaxValue, float.MaxValue, false, 0), (m_Pool.Count, m_Pool.Capacity, m_Pool.ExpireTime, held.Locked, held.Priority));
        Assert.Same(held, m_Pool.Spawn("held"));
        // The one spawn comes from the line above, so the failed call ran no hook of its own.
        Assert.Equal((1, 0), (held.ProbeTarget.Spawns, held.ProbeTarget.Unspawns));
    }

    [Fact]
    public void A_locked_free_entry_survives_until_unlocked()
    {
        var a = ProbeObject.Create("a", new ProbeTarget("a"));
        var b = ProbeObject.Create("b", new ProbeTarget("b"));
        m_Pool.Register(a, spawned: false);
        m_Pool.Register(b, spawned: false);

        m_Pool.SetLocked(a.Target!, true);
        m_Pool.ReleaseAllUnused();
        Assert.Equal(1, m_Pool.Count);
        // A cleared Target shows that it was b that went, so the remaining entry is the locked
        // one.
        Assert.Null(b.Target);

        m_Pool.SetLocked(a.Target!, false);
        m_Pool.ReleaseAllUnused();
        Assert.Equal(0, m_Pool.Count);
    }

    [Fact]
    public void ReleaseAllUnused_leaves_entries_in_use()
    {
        var used = ProbeObject.Create("used", new ProbeTarget("used"));
        m_Pool.Register(used, spawned: true);
        m_Pool.Register(ProbeObject.Create("free", new ProbeTarget("free")), spawned: false);

        m_Pool.ReleaseAllUnused();

        Assert.Equal(1, m_Pool.Count);
        Assert.Null(used.ProbeTarget.ReleasedWith);
    }

    [Fact]
    public void The_update_releases_once_per_interval_of_real_time()
    {
        m_Pool.ExpireTime = 60f;
        m_Pool.AutoReleaseInterval = 60f;
        var obj = ProbeObject.Create("a", new ProbeTarget("a"));
        m_Pool.Register(obj, spawned: true);
        // Giving the entry back stamps it with the test clock, so moving the clock by 61 seconds
        // takes it past the expire time of 60.
        m_Pool.Unspawn(obj.Target!);
        m_Now = m_Now.AddSeconds(61);

        // The first argument is large to show that it does not drive the interval. Only the second
        // counts: 59 is short of 60, and the next call's 1 completes it.
        m_Manager.Update(1000f, 59f);
        Assert.Equal(1, m_Pool.Count);

        m_Manager.Update(0f, 1f);
        Assert.Equal(0, m_Pool.Count);
    }

    [Fact]
    public void Any_release_restarts_the_interval()
    {
        // With an expire time of 0 a free entry is expired at once, so the moment it disappears
        // depends on the interval alone.
        m_Pool.ExpireTime = 0f;
        m_Pool.AutoReleaseInterval = 60f;
        var obj = ProbeObject.Create("a", new ProbeTarget("a"));
        m_Pool.Register(obj, spawned: true);

        m_Manager.Update(0f, 50f);
        // Releases nothing, as the entry is in use, but sets the elapsed time back to 0. The
        // following 50 seconds then stay below 60, where 50 + 50 would have fired; another 10
        // reach it.
        m_Pool.ReleaseAllUnused();
        m_Pool.Unspawn(obj.Target!);
        m_Manager.Update(0f, 50f);
        Assert.Equal(1, m_Pool.Count);

        m_Manager.Update(0f, 10f);
        Assert.Equal(0, m_Pool.Count);
    }

    /// <summary>
    /// With no expired entry, 17 against a capacity of 16 releases one, the longest unused. With
    /// two expired, both go although one would be enough for the capacity, and "oldest" stays.
    /// </summary>
    [Theory]
    [InlineData(0, "oldest")]
    [InlineData(2, "expired0 expired1")]
    public void Registering_a_seventeenth_page_instance_releases_at_once(int expiredCount, string released)
    {
        // The page instances' settings: capacity 16, expire time 60, interval 60.
        m_Pool.AutoReleaseInterval = 60f;
        m_Pool.Capacity = 16;
        m_Pool.ExpireTime = 60f;
        var targets = new List<ProbeTarget>();
        for (var i = 0; i < 16; i++)
        {
            // "oldest" is at index 5, so neither the first nor the last registered entry would
            // pass for it. Its 30 seconds stay below the expire time of 60, while 61 is past it.
            var (label, secondsUnused) = i < expiredCount ? ("expired" + i, 61) : i == 5 ? ("oldest", 30) : ("page" + i, 10);
            var obj = ProbeObject.Create("page", new ProbeTarget(label));
            obj.LastUseTime = m_Now.AddSeconds(-secondsUnused);
            m_Pool.Register(obj, spawned: false);
            targets.Add(obj.ProbeTarget);
        }

        // Registered in use, so the new instance is no candidate for the release that it triggers.
        m_Pool.Register(ProbeObject.Create("page", new ProbeTarget("new")), spawned: true);

        Assert.Equal(released, string.Join(' ', targets.Where(target => target.ReleasedWith is not null).Select(target => target.Label)));
        Assert.Equal(17 - released.Split(' ').Length, m_Pool.Count);
    }

    [Fact]
    public void Registering_beyond_the_capacity_with_no_free_entry_releases_nothing()
    {
        m_Pool.Capacity = 1;
        m_Pool.Register(ProbeObject.Create("a", new ProbeTarget("a")), spawned: true);
        m_Pool.Register(ProbeObject.Create("b", new ProbeTarget("b")), spawned: true);

        // Capacity is a limit on what may be released, not on what may be registered: with both
        // entries in use the pool stays above it.
        Assert.Equal(2, m_Pool.Count);
    }

    [Fact]
    public void Giving_back_beyond_the_capacity_releases_at_once()
    {
        var a = ProbeObject.Create("a", new ProbeTarget("a"));
        var b = ProbeObject.Create("b", new ProbeTarget("b"));
        m_Pool.Register(a, spawned: true);
        m_Pool.Register(b, spawned: true);
        // Nothing can go yet because both entries are in use; the excess of one stays until an
        // entry is given back.
        m_Pool.Capacity = 1;

        // Unspawn releases b within the same call and clears it, so its target has to be read
        // beforehand.
        var bTarget = b.ProbeTarget;

        m_Pool.Unspawn(bTarget);

        Assert.Equal(1, m_Pool.Count);
        Assert.Equal((null, false), (a.ProbeTarget.ReleasedWith, bTarget.ReleasedWith));
    }

    [Fact]
    public void Changing_the_capacity_or_the_expire_time_releases_at_once()
    {
        m_Pool.Register(ProbeObject.Create("a", new ProbeTarget("a")), spawned: false);
        m_Pool.Register(ProbeObject.Create("b", new ProbeTarget("b")), spawned: false);
        m_Now = m_Now.AddHours(1);

        // The expire time is still at its default, so only the one entry over capacity goes,
        // although both have been unused for an hour.
        m_Pool.Capacity = 1;
        Assert.Equal(1, m_Pool.Count);

        // The survivor's hour exceeds 60 seconds, and the setter releases it without an explicit
        // call.
        m_Pool.ExpireTime = 60f;
        Assert.Equal(0, m_Pool.Count);
    }

    [Fact]
    public void Shutdown_releases_every_entry_in_use_or_free_and_forgets_the_pools()
    {
        var used = ProbeObject.Create("used", new ProbeTarget("used"));
        var free = ProbeObject.Create("free", new ProbeTarget("free"));
        // Both targets are taken before Shutdown clears the entries.
        var usedTarget = used.ProbeTarget;
        var freeTarget = free.ProbeTarget;
        m_Pool.Register(used, spawned: true);
        m_Pool.Register(free, spawned: false);

        m_Manager.Shutdown();

        // True tells the hook that the pool is closing, and the entry still in use gets it as
        // well.
        Assert.Equal((true, true), (usedTarget.ReleasedWith, freeTarget.ReleasedWith));
        Assert.Equal(0, m_Manager.Count);
        Assert.False(m_Manager.HasObjectPool<ProbeObject>(PoolName));
    }

    [Fact]
    public void A_spawn_and_give_back_cycle_allocates_nothing_after_warm_up()
    {
        for (var i = 0; i < 4; i++)
        {
            m_Pool.Register(ProbeObject.Create("page", new ProbeTarget("page" + i)), spawned: false);
        }

        // Four entries stay under the capacity of 8 and the test clock stands still, so no release
        // disturbs the measured cycles.
        m_Pool.Capacity = 8;
        m_Pool.ExpireTime = 60f;
        // One unmeasured run takes the one-time costs, such as buffers that grow on first use.
        Cycle();

        // The counter covers the current thread alone, so work on other threads does not affect
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Holds two entries of one name at once, so the second spawn has to pass over an entry in
        // use, and includes an update, so the per-frame path is measured too.
        void Cycle()
        {
            var first = m_Pool.Spawn("page")!;
            var second = m_Pool.Spawn("page")!;
            m_Pool.Unspawn(first.Target!);
            m_Pool.Unspawn(second.Target!);
            m_Manager.Update(0.016f, 0.016f);
        }
    }

    /// <summary>
    /// A second entry type, needed to show that pools are keyed by type as well as name.
    /// </summary>
    private sealed class OtherObject : ObjectBase
    {
        protected override void Release(bool isShutdown)
        {
        }
    }
}

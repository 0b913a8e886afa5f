/*
 * Checks how ObjectBase sets, keeps and clears its fields. TestEntry makes this possible by
 * passing Init straight on to Initialize and leaving Release empty.
 */
using Velmora;
using Velmora.ObjectPool;

namespace Framework.Tests.Base;

public sealed class ObjectBaseTests
{
    [Fact]
    public void Initialize_without_name_stores_empty_text_and_stamps_last_use()
    {
        // Lower bound for the time stamp. InRange includes both ends, so a clock that has not
        // ticked in between still passes.
        var before = DateTime.UtcNow;
        var target = new object();
        var entry = new TestEntry();

        entry.Init(null, target, locked: true, priority: 3);

        Assert.Equal(string.Empty, entry.Name);
        Assert.Same(target, entry.Target);
        Assert.True(entry.Locked);
        Assert.Equal(3, entry.Priority);
        Assert.InRange(entry.LastUseTime, before, DateTime.UtcNow);
        Assert.Equal(DateTimeKind.Utc, entry.LastUseTime.Kind);
    }

    [Fact]
    public void Initialize_without_target_fails_naming_the_object_and_keeps_previous_fields()
    {
        var entry = new TestEntry();
        var target = new object();
        entry.Init("old", target, locked: false, priority: 1);

        // Name and priority differ from the first call, so a field written before the target is
        // checked would show up below.
        var error = Assert.Throws<VelmoraException>(() => entry.Init("x", null, locked: true, priority: 9));

        Assert.Equal("Target 'x' is invalid.", error.Message);
        Assert.Equal("old", entry.Name);
        Assert.Same(target, entry.Target);
        Assert.Equal(1, entry.Priority);
    }

    [Fact]
    public void Clear_resets_to_constructed_state()
    {
        var entry = new TestEntry();
        entry.Init("a", new object(), locked: true, priority: 5);

        entry.Clear();

        // Null, unlike the empty text that Initialize stores for a missing name.
        Assert.Null(entry.Name);
        Assert.Null(entry.Target);
        Assert.False(entry.Locked);
        Assert.Equal(0, entry.Priority);
        Assert.Equal(default, entry.LastUseTime);
        // The one value here that goes back to true and not to its type's default.
        Assert.True(entry.CustomCanReleaseFlag);
    }

    private sealed class TestEntry : ObjectBase
    {
        public void Init(string? name, object? target, bool locked, int priority) => Initialize(name, target, locked, priority);

        protected override void Release(bool isShutdown)
        {
        }
    }
}

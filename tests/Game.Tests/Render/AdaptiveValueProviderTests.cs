/*
 * Checks when an AdaptiveValueProvider raises ValueChanged. The provider knows whether a value was
 * ever set as well as the value itself, so a first write can notify without changing anything.
 * Each test subscribes a counter after construction and compares the count after a few writes.
 */
using Game.Render;

namespace Game.Tests.Render;

public sealed class AdaptiveValueProviderTests
{
    [Fact]
    public void The_first_write_notifies_even_of_the_default_and_a_repeat_does_not()
    {
        var provider = new AdaptiveValueProvider<bool>();
        int events = 0;
        provider.ValueChanged += () => events++;

        provider.Value = false;
        provider.Value = false;
        Assert.Equal(1, events);

        provider.Value = true;
        Assert.Equal(2, events);
        Assert.True(provider.Value);
    }

    [Fact]
    public void A_quiet_write_counts_as_set_so_the_same_value_then_raises_nothing()
    {
        var provider = new AdaptiveValueProvider<int>();
        int events = 0;
        provider.ValueChanged += () => events++;

        provider.SetValueWithoutNotify(30);
        provider.Value = 30;

        Assert.Equal(0, events);
        Assert.Equal(30, provider.Value);
    }

    [Theory]
    [InlineData(true, 5, 5, 0)]    // given at creation: the same value is no change
    [InlineData(true, 5, 6, 1)]
    [InlineData(false, 5, 5, 1)]   // not set at creation: the first write notifies even of the value it holds
    public void A_value_given_at_creation_counts_only_when_marked_as_set(bool hasValue, int initial, int written, int expectedEvents)
    {
        // C# does not check a cast from int to an enum, so the numbers need not name a level; only
        // their equality matters here.
        var provider = new AdaptiveValueProvider<LodLevel>(hasValue, (LodLevel)initial);
        int events = 0;
        provider.ValueChanged += () => events++;

        provider.Value = (LodLevel)written;

        Assert.Equal(expectedEvents, events);
    }

    [Fact]
    public void Floats_compare_exactly_and_one_not_a_number_equals_another()
    {
        var provider = new AdaptiveValueProvider<float>(true, float.NaN);
        int events = 0;
        provider.ValueChanged += () => events++;

        // With the == operator NaN differs from itself and this write would raise an event. The
        // two events counted come from NaN to 1 and from 1 to the next float above it, so no
        // tolerance is applied.
        provider.Value = float.NaN;
        provider.Value = 1f;
        provider.Value = 1.0000001f;

        Assert.Equal(2, events);
    }
}

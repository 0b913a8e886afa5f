/*
 * Checks that event argument types get one identity code each and that a module has priority zero
 * unless it overrides it. The nested classes add as little as possible, so the tests see the
 * behaviour of the base classes.
 */
using Velmora;
using Velmora.Event;

namespace Framework.Tests.Base;

public sealed class GameEventArgsTests
{
    [Fact]
    public void Instances_of_one_type_share_its_EventId_and_types_differ()
    {
        // FirstArgs does not override Id, so the inherited property has to report the code of the
        // instance's own type.
        Assert.Equal(FirstArgs.EventId, new FirstArgs().Id);
        Assert.Equal(new FirstArgs().Id, new FirstArgs().Id);
        Assert.Equal(SecondArgs.EventId, new SecondArgs().Id);
        Assert.NotEqual(FirstArgs.EventId, SecondArgs.EventId);
    }

    [Fact]
    public void Identity_codes_are_distinct_across_many_types()
    {
        var types = typeof(string).Assembly.GetExportedTypes().Take(2000).ToArray();

        // The set drops duplicates, so an equal count means that no two of the sampled types, at
        // most 2000, share a code.
        var codes = types.Select(TypeIdentity.Of).ToHashSet();

        Assert.Equal(types.Length, codes.Count);
        Assert.Equal(TypeIdentity.Of(typeof(string)), TypeIdentity.Of<string>());
    }

    [Fact]
    public void No_type_has_no_identity_code() =>
        Assert.Equal("Type is invalid.", Assert.Throws<VelmoraException>(() => TypeIdentity.Of(null!)).Message);

    [Fact]
    public void Module_without_override_has_priority_zero() => Assert.Equal(0, new PlainModule().Priority);

    private sealed class FirstArgs : GameEventArgs
    {
        public static readonly int EventId = TypeIdentity.Of<FirstArgs>();
    }

    private sealed class SecondArgs : GameEventArgs
    {
        public static readonly int EventId = TypeIdentity.Of<SecondArgs>();
    }

    private sealed class PlainModule : VelmoraModule
    {
        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
        }

        public override void Shutdown()
        {
        }
    }
}

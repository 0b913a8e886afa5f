/*
 * Tests which port types may be connected and how conversion methods are gathered from
 * ITypeAdapter providers. The registry is static, so the constructor and Dispose both reset it,
 * and each test then chooses whether to load the adapters first. Some tests query the registry
 * directly; others run a small graph to show what reaches a node. The types at the end supply an
 * explicit operator and a provider with faulty methods for these tests.
 */
using Host;
using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Game.Tests.NodeGraph;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps another member of the
/// collection from changing the static registry during a test.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class TypeConversionTests : IDisposable
{
    private readonly LogCapture _logs = new();

    public TypeConversionTests() => TypeAdapter.ResetForTests();

    public void Dispose()
    {
        TypeAdapter.ResetForTests();
        _logs.Dispose();
    }

    /// <summary>
    /// The last column is the expected answer for from to to. Assignability counts in either
    /// direction, so the abstract node and its child connect both ways, whereas the explicit
    /// operator counts only in its own direction. Int and float are refused, although C# converts
    /// between them.
    /// </summary>
    public static TheoryData<Type, Type, bool> Pairs => new()
    {
        { typeof(float), typeof(Vector4), true },
        { typeof(Vector4), typeof(float), true },
        { typeof(int), typeof(float), false },
        { typeof(float), typeof(int), false },
        { typeof(AbstractNodeChild1), typeof(AbstractNode), true },
        { typeof(AbstractNode), typeof(AbstractNodeChild1), true },
        { typeof(ConditionalLink), typeof(ConditionalLink), true },
        { typeof(Color), typeof(Vector4), false },
        { typeof(float), typeof(object), true },
        { typeof(ExplicitSource), typeof(ExplicitTarget), true },
        { typeof(ExplicitTarget), typeof(ExplicitSource), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Types_connect_when_assignable_either_way_explicitly_convertible_or_registered(Type from, Type to, bool connectable)
    {
        TypeAdapter.LoadAllAdapters();
        Assert.Equal(connectable, BaseGraph.TypesAreConnectable(from, to));
    }

    [Fact]
    public void Flow_and_packed_relay_ports_refuse_any_value_ports_once_the_providers_are_loaded()
    {
        // Before loading, plain assignability to object decides and the pair connects. The loaded
        // providers add incompatible pairs that override it, in both directions, so the same call
        // gives a different answer depending on the load.
        Assert.True(BaseGraph.TypesAreConnectable(typeof(ConditionalLink), typeof(object)));

        TypeAdapter.LoadAllAdapters();

        Assert.False(BaseGraph.TypesAreConnectable(typeof(ConditionalLink), typeof(object)));
        Assert.False(BaseGraph.TypesAreConnectable(typeof(object), typeof(ConditionalLink)));
        Assert.False(BaseGraph.TypesAreConnectable(typeof(RelayNode.PackedRelayData), typeof(object)));
        Assert.False(BaseGraph.TypesAreConnectable(null, typeof(object)));
    }

    [Fact]
    public void The_registry_converts_only_registered_pairs_and_never_on_pulls()
    {
        // No load is requested here, yet the registered pairs are found right after a reset. Float
        // to Vector4 repeats the number in each component, and the way back keeps the first
        // component: (3, 4, 5, 6) gives 3. An unregistered pair gives null.
        Assert.Equal(new Vector4(2, 2, 2, 2), TypeAdapter.Convert(2f, typeof(Vector4)));
        Assert.Equal(3f, TypeAdapter.Convert(new Vector4(3, 4, 5, 6), typeof(float)));
        Assert.Null(TypeAdapter.Convert(1, typeof(float)));
        Assert.Equal(nameof(CustomConvertions.ConvertFloatToVector4), TypeAdapter.GetConvertionMethod(typeof(float), typeof(Vector4)).Name);
        Assert.Throws<KeyNotFoundException>(() => TypeAdapter.GetConvertionMethod(typeof(int), typeof(float)));

        var g = new GraphBuilder();
        var vector = g.Add<VectorNode>(n => n.input = new Vector4(5, 5, 5, 5));
        var reader = g.Add<FloatNode>(n => n.input = -1);
        g.Connect(vector, "output", reader, "input");
        g.Process();
        // The pair is registered and connects, but a pull hands over values without consulting the
        // registry, so the reader keeps -1 instead of receiving 5.
        Assert.Equal(-1f, reader.output);
    }

    [Fact]
    public void Malformed_duplicate_and_one_way_provider_methods_are_logged_and_the_rest_registered()
    {
        // Registering this assembly must come before loading, as it lets the loader find
        // OddConversions below.
        GraphTypes.Register(typeof(TypeConversionTests).Assembly);
        TypeAdapter.LoadAllAdapters();

        Assert.True(_logs.Contains(LogLevel.Error, "Ignoring convertion method Game.Tests.NodeGraph.UnitA TwoParameters(Game.Tests.NodeGraph.UnitB, Int32) because it does not have exactly one parameter"));
        Assert.True(_logs.Contains(LogLevel.Error, "Ignoring convertion method Void NoResult(Game.Tests.NodeGraph.UnitB) because it does not returns anything"));
        Assert.True(_logs.Contains(LogLevel.Error, "Failed to load the type convertion method: Game.Tests.NodeGraph.UnitB Again(Game.Tests.NodeGraph.UnitA)"));
        // TwoParameters would have been the way back from UnitB to UnitA. Since it is ignored,
        // only UnitA to UnitB remains and the missing return method is reported as well.
        Assert.True(_logs.Contains(LogLevel.Error, "Missing convertion method. There is one for Game.Tests.NodeGraph.UnitA to Game.Tests.NodeGraph.UnitB but not for Game.Tests.NodeGraph.UnitB to Game.Tests.NodeGraph.UnitA"));
        Assert.True(TypeAdapter.AreAssignable(typeof(UnitA), typeof(UnitB)));
        Assert.False(TypeAdapter.AreAssignable(typeof(UnitB), typeof(UnitA)));
        // First and Again convert the same pair. The one registered first stays and the other is
        // logged, so the order of the two methods matters.
        Assert.Equal("first", ((UnitB)TypeAdapter.Convert(new UnitA(), typeof(UnitB))!).From);
    }

    [Fact]
    public void An_abstract_node_child_multiplies_its_input_by_42()
    {
        var g = new GraphBuilder();
        var child = g.Add<AbstractNodeChild1>();
        g.Connect(g.Add<FloatNode>(n => n.input = 2), "output", child, "input");
        g.Process();
        Assert.Equal(84f, child.output);
    }
}

public struct ExplicitSource
{
}

public struct ExplicitTarget
{
    public static explicit operator ExplicitTarget(ExplicitSource source) => default;
}

public sealed class UnitA
{
}

public sealed class UnitB
{
    public string From { get; init; } = string.Empty;
}

// A provider with every kind of method the registry must skip or report.
public sealed class OddConversions : ITypeAdapter
{
    /// <summary>
    /// The expected log texts above spell out these signatures, so renaming a method or changing
    /// its parameters breaks those assertions.
    /// </summary>
    public static UnitB First(UnitA a) => new() { From = "first" };

    public static UnitB Again(UnitA a) => new() { From = "again" };

    public static UnitA TwoParameters(UnitB b, int extra) => new();

    public static void NoResult(UnitB b)
    {
    }
}

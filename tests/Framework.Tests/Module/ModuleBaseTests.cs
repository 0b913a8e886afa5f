/*
 * Runs methods of a module by their string name through HandleMsg and checks which names are
 * answered, which yield null and which throw. SampleModule sits on SampleBase, which sits on
 * ModuleBase, so one instance offers private, protected, overridden, hidden, static and overloaded
 * methods to the lookup. The tests build their own modules, so the call counters start at zero.
 */
using System.Reflection;

namespace Framework.Tests.Module;

public sealed class ModuleBaseTests
{
    /// <summary>
    /// Each row is a name, its arguments and the expected answer. Add and Hidden are private in the
    /// module's own class, Protected belongs to its base, and get_Label reaches a property through
    /// its getter's method name.
    /// </summary>
    public static TheoryData<string, object?[]?, object?> Runs => new()
    {
        { "Add", new object?[] { 2, 3 }, 5 },
        { "Hidden", null, "own private" },
        { "Protected", new object?[] { "x" }, "base protected x" },
        { "Shared", null, "derived" },
        { "Virtual", null, "override" },
        { "GetIsOpen", null, false },
        { "get_Label", null, "label" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Runs_the_module_own_and_inherited_operations_by_exact_name(string name, object?[]? args, object? expected)
    {
        var module = new SampleModule();

        Assert.Equal(expected, module.HandleMsg(name, args));
    }

    [Fact]
    public void Void_operation_runs_and_answers_none()
    {
        var module = new SampleModule();

        Assert.Null(module.HandleMsg("Nothing", null));
        Assert.Equal(1, module.NothingCalls);
    }

    /// <summary>
    /// The row "add" differs from the working "Add" in case alone, so it pins case-sensitive
    /// lookup.
    /// </summary>
    [Theory]
    [InlineData("unknown")]
    [InlineData("add")]
    [InlineData("BasePrivate")]
    [InlineData("StaticOperation")]
    [InlineData("GetType")]
    [InlineData("MemberwiseClone")]
    [InlineData("Finalize")]
    [InlineData("ToString")]
    [InlineData("GetHashCode")]
    [InlineData("Equals")]
    public void Unknown_private_inherited_static_and_object_operations_answer_none(string name)
    {
        var module = new SampleModule();

        // Equals needs one argument; passing null would make a successful lookup fail on the
        // argument count rather than return a value that this assert can see.
        Assert.Null(module.HandleMsg(name, name == "Equals" ? new object?[] { module } : null));
        // BasePrivate returns void, so null would come back even if it had run; the counter is
        // what shows that it did not.
        Assert.Equal(0, module.BasePrivateCalls);
    }

    [Fact]
    public void Name_shared_by_overloads_fails()
    {
        // The int argument fits just one overload, but arguments do not take part in the choice:
        // the shared name alone is ambiguous.
        var error = Assert.Throws<AmbiguousMatchException>(() => new SampleModule().HandleMsg("Overloaded", new object?[] { 1 }));

        Assert.Contains("Overloaded", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Errors_of_the_operation_and_of_its_arguments_reach_the_caller()
    {
        var module = new SampleModule();

        // Assert.Throws demands the exact type, so an error still wrapped in a
        // TargetInvocationException would not pass.
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => module.HandleMsg("Explode", null)).Message);
        Assert.Throws<TargetParameterCountException>(() => module.HandleMsg("Add", new object?[] { 1 }));
    }

    [Fact]
    public void Modules_of_different_classes_keep_their_own_tables()
    {
        Assert.Equal(5, new SampleModule().HandleMsg("Add", new object?[] { 2, 3 }));
        // ModuleBase is asked for Add right after SampleModule has answered it; a method table
        // shared between classes would find it here.
        Assert.Null(new ModuleBase().HandleMsg("Add", new object?[] { 2, 3 }));
        Assert.Equal("base protected y", new SampleBase().HandleMsg("Protected", new object?[] { "y" }));
    }

    private class SampleBase : ModuleBase
    {
        public int BasePrivateCalls { get; private set; }

        public string Label => "label";

        public virtual string Virtual() => "base";

        public string Shared() => "base";

        protected string Protected(string value) => "base protected " + value;

        private void BasePrivate() => BasePrivateCalls++;
    }

    private sealed class SampleModule : SampleBase
    {
        public int NothingCalls { get; private set; }

        public static int StaticOperation() => 1;

        public override string Virtual() => "override";

        /// <summary>
        /// Hides the base method instead of overriding it, so two methods named Shared exist and
        /// the most derived one must answer without counting as an ambiguity.
        /// </summary>
        public new string Shared() => "derived";

        public override string ToString() => "module";

        public int Overloaded(int value) => value;

        public string Overloaded(string value) => value;

        private int Add(int a, int b) => a + b;

        private string Hidden() => "own private";

        private void Nothing() => NothingCalls++;

        private string Explode() => throw new InvalidOperationException("boom");
    }
}

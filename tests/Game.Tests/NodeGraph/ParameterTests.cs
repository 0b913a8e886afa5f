/*
 * Checks the named, typed values a graph exposes: adding, reading and writing them, cloning them,
 * using them from nodes and migrating them from an older stored form. A parameter can be reached
 * by name, where the first match wins, or by the GUID that AddExposedParameter returns and that
 * decides equality. ParameterNode refers to its parameter by that GUID and reads or writes it
 * while the graph is processed. Migration is tested both through OnGraphEnable on a hand-filled
 * graph and by calling Migrate directly.
 */
using Host;
using Host.Testing;
using Weftspan;

namespace Game.Tests.NodeGraph;

[Collection(ProcessStateCollection.Name)]
public sealed class ParameterTests : IDisposable
{
    private readonly LogCapture _logs = new();
    private readonly GraphBuilder _g = new();

    public void Dispose() => _logs.Dispose();

    [Fact]
    public void Unknown_names_change_nothing_and_read_as_none()
    {
        _g.Graph.AddExposedParameter("Speed", typeof(FloatParameter));
        // An unknown name is reported by a false result, not by an exception, and the 1 must not
        // end up in the existing parameter Speed, which still reads 0 below.
        Assert.False(_g.Graph.SetParameterValue("Missing", 1f));
        Assert.Null(_g.Graph.GetParameterValue("Missing"));
        Assert.Equal(0f, _g.Graph.GetParameterValue<float>("Speed"));
    }

    [Fact]
    public void A_value_type_parameter_starts_from_its_default_whatever_value_is_given()
    {
        var guid = _g.Graph.AddExposedParameter("Speed", typeof(FloatParameter), 5f);
        var parameter = _g.Graph.GetExposedParameterFromGUID(guid)!;

        // The 5 passed in is dropped because float is a value type. The string parameter at the
        // end does keep its "hello", so a value type needs a separate set after it has been added.
        Assert.Equal(0f, parameter.value);
        Assert.Equal(typeof(float), parameter.GetValueType());
        Assert.Equal(guid, parameter.settings!.guid);
        Assert.IsType<FloatParameter.FloatSettings>(parameter.settings);
        Assert.Equal("hello", _g.Graph.GetExposedParameterFromGUID(_g.Graph.AddExposedParameter("Text", typeof(StringParameter), "hello"))!.value);
    }

    [Fact]
    public void The_first_of_two_parameters_with_one_name_is_used()
    {
        _g.Graph.AddExposedParameter("Same", typeof(IntParameter));
        _g.Graph.AddExposedParameter("Same", typeof(IntParameter));

        Assert.True(_g.Graph.SetParameterValue("Same", 4));

        // Adding a duplicate name is allowed. The set by name reaches the first entry, and the
        // second keeps its default 0; it can still be addressed by its GUID.
        Assert.Equal([4, 0], _g.Graph.exposedParameters.Select(p => (int)p.value!));
        Assert.Equal(4, _g.Graph.GetParameterValue("Same"));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_refused()
    {
        var guid = _g.Graph.AddExposedParameter("Speed", typeof(FloatParameter))!;
        var modified = 0;
        _g.Graph.onExposedParameterModified += _ => modified++;

        // The two ways of writing fail differently: by name the cast throws, by GUID the types are
        // compared first and named in the message. Even int 3 is refused for a float parameter, as
        // nothing is converted.
        Assert.Throws<InvalidCastException>(() => _g.Graph.SetParameterValue("Speed", "fast"));
        var error = Assert.Throws<InvalidOperationException>(() => _g.Graph.UpdateExposedParameter(guid, 3));
        Assert.Equal("Type mismatch when updating parameter Speed: from System.Single to System.Int32", error.Message);
        Assert.Equal(0f, _g.Graph.GetParameterValue("Speed"));
        // Neither refused write may raise the modified event. The valid update below raises it
        // exactly once, which shows that the counter works.
        Assert.Equal(0, modified);

        _g.Graph.UpdateExposedParameter(guid, 3f);
        Assert.Equal(3f, _g.Graph.GetParameterValue("Speed"));
        Assert.Equal(1, modified);
    }

    [Fact]
    public void A_class_that_is_not_a_parameter_is_not_added()
    {
        // The wrong class gives a null GUID and a log entry rather than an exception, and the list
        // stays untouched.
        Assert.Null(_g.Graph.AddExposedParameter("Bad", typeof(NotANode)));
        Assert.Empty(_g.Graph.exposedParameters);
        Assert.True(_logs.Contains(LogLevel.Error, "Can't add parameter of type Game.Tests.NodeGraph.NotANode, the type doesn't inherit from ExposedParameter."));
    }

    [Fact]
    public void Parameters_equal_by_guid_and_clones_share_it()
    {
        var guid = _g.Graph.AddExposedParameter("Speed", typeof(FloatParameter));
        var parameter = _g.Graph.GetExposedParameterFromGUID(guid)!;
        parameter.value = 2f;

        var clone = parameter.Clone();

        Assert.Equal(parameter, clone);
        Assert.NotSame(parameter, clone);
        Assert.Equal(2f, clone.value);
        // The clone carries its own copy of the value but shares the settings object, so a change
        // to the settings through either one shows in both.
        Assert.Same(parameter.settings, clone.settings);
    }

    [Fact]
    public void A_setter_writes_its_stored_input_and_a_getter_placed_after_it_reads_the_new_value()
    {
        var guid = _g.Graph.AddExposedParameter("Level", typeof(FloatParameter));
        // The getter is added before the setter, so graph order alone would run it first and it
        // would read the old value.
        var getter = _g.Add<ParameterNode>(n => n.parameterGUID = guid);
        var setter = _g.Add<ParameterNode>(n =>
        {
            n.parameterGUID = guid;
            n.accessor = ParameterAccessor.Set;
            n.input = 6f;
        });
        var reader = _g.Add<FloatNode>();
        _g.Connect(getter, "output", reader, "input", outputId: "output");
        // This edge is there to be ignored: the setter writes the 6 stored in its own input field,
        // not a value from the connected node.
        _g.Connect(_g.Add<FloatNode>(n => n.output = 99f), "output", setter, "input", inputId: "input");

        // The accessor decides which ports exist: a getter has an output and no input, a setter
        // the reverse. The port takes the parameter's type, here float.
        Assert.Empty(getter.inputPorts);
        Assert.Equal(typeof(float), getter.GetOutputPort("output")!.portData.displayType);
        Assert.Empty(setter.outputPorts);

        _g.Process();

        // No edge joins the two nodes, so the ranking itself must place setters ahead of getters.
        // That is what lets the reader behind the getter see 6.
        Assert.True(setter.computeOrder < getter.computeOrder);
        Assert.Equal(6f, _g.Graph.GetParameterValue("Level"));
        Assert.Equal(6f, reader.output);
    }

    [Fact]
    public void A_setter_with_nothing_stored_writes_the_value_types_default()
    {
        var guid = _g.Graph.AddExposedParameter("Level", typeof(FloatParameter));
        // The parameter is first moved away from its default, since otherwise a setter that wrote
        // nothing would also leave 0.
        _g.Graph.SetParameterValue("Level", 3f);
        _g.Add<ParameterNode>(n =>
        {
            n.parameterGUID = guid;
            n.accessor = ParameterAccessor.Set;
        });

        _g.Process();

        Assert.Equal(0f, _g.Graph.GetParameterValue("Level"));
    }

    [Fact]
    public void A_parameter_node_without_its_parameter_logs_and_leaves_the_graph()
    {
        var node = _g.Add<ParameterNode>(n => n.parameterGUID = "gone");

        // The node takes itself out of the graph while being added, yet Add still returns it. The
        // null event below means it left no handler behind on the graph.
        Assert.DoesNotContain(node, _g.Graph.nodes);
        Assert.True(_logs.Contains(LogLevel.Info, "Property \"gone\" Can't be found !"));
        Assert.Null(_g.Graph.onExposedParameterModified);
    }

    [Fact]
    public void An_older_parameter_migrates_to_the_class_of_its_value_type_when_enabled()
    {
        var graph = new BaseGraph();
        graph.serializedNodes.Add(JsonSerializer.SerializeNode(BaseNode.CreateFromType<FloatNode>(Vector2.Zero)!));
        graph.serializedParameterList.Add(new ExposedParameter { guid = "g", name = "Speed", type = "System.Single", input = false });
        // This type name cannot be resolved. The entry is logged and dropped, and it must not stop
        // its neighbour from being migrated.
        graph.serializedParameterList.Add(new ExposedParameter { guid = "h", name = "Odd", type = "No.Such.Type" });

        graph.OnGraphEnable();

        var migrated = Assert.IsType<FloatParameter>(Assert.Single(graph.exposedParameters));
        // Identity and options survive the change of class, so nodes that refer to the parameter
        // by GUID still find it. The new settings object takes over the same GUID.
        Assert.Equal(("g", "Speed", false), (migrated.guid, migrated.name, migrated.input));
        Assert.Equal("g", migrated.settings!.guid);
        Assert.IsType<FloatNode>(Assert.Single(graph.nodes));
        Assert.Empty(graph.serializedNodes);
        Assert.True(_logs.Contains(LogLevel.Error, "Can't migrate parameter of type No.Such.Type, please create an Exposed Parameter class that implements this type."));
    }

    [Theory]
    [InlineData("Weftspan.IntVector2", typeof(Vector2IntParameter))]
    [InlineData("Weftspan.IntVector3", typeof(Vector3IntParameter))]
    [InlineData("Weftspan.IntRect", typeof(RectIntParameter))]
    [InlineData("Weftspan.Box", typeof(BoundsParameter))]
    [InlineData("Weftspan.IntBox", typeof(BoundsIntParameter))]
    [InlineData("Weftspan.ValueCurve", typeof(AnimationCurveParameter))]
    [InlineData("Weftspan.ColorGradient", typeof(GradientParameter))]
    [InlineData("Host.Rect", typeof(RectParameter))]
    [InlineData("Host.Rendering.RenderImage", typeof(RenderTextureParameter))]
    public void Every_value_kind_a_graph_may_hold_has_a_parameter_class_to_migrate_to(string storedType, Type parameterClass)
    {
        var migrated = new ExposedParameter { guid = "g", name = "P", type = storedType }.Migrate();

        // IsType demands the exact class, so falling back to the base ExposedParameter would fail.
        // A value type newly allowed in graphs needs its own parameter class and a row above.
        Assert.IsType(parameterClass, migrated);
    }
}

/*
 * Checks the lines a debug component draws for a mesh's normals, tangents and bitangents. The
 * fixture runs an engine in editor mode with a camera and a model; each test gives the model a
 * mesh, runs a frame and reads the line commands recorded by the drawing backend. Colour tells the
 * kinds apart, and the order of the commands shows that they are drawn kind by kind and not vertex
 * by vertex. Other tests cover the drawing limit, uneven scaling, memory use and the engine
 * outside editor mode.
 */
using Game.Tools.DevTools;
using Host;
using Host.Drawing;
using Host.Rendering;
using Host.Testing;

namespace Game.Tests.DevTools;

[Collection(ProcessStateCollection.Name)]
public sealed class ModelTBNShowTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private readonly HeadlessEngine _host = new(new EngineSettings { IsEditor = true });
    /// <summary>
    /// Field initializers run in the order written, so the engine above exists before this object
    /// is created.
    /// </summary>
    private readonly SceneObject _model = new("model");
    private readonly ModelTBNShow _show;

    public ModelTBNShowTests()
    {
        // The camera looks at the model from 10 units away; the recorded lines are in its screen
        // space.
        new SceneObject("scene view").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
        _show = _model.AddComponent<ModelTBNShow>();
        _show.tbnLen = 1f;
    }

    public void Dispose() => _host.Dispose();

    private List<DrawCommand> Lines => [.. _host.Backend.Commands.Where(c => c.Kind == DrawCommandKind.Line)];

    [Fact]
    public void Each_vertex_gets_a_red_normal_a_green_tangent_and_a_blue_bitangent()
    {
        _model.AddComponent<MeshSource>().SharedMesh = Mesh(2, withTangents: true);

        _host.RunFrame();

        // Two vertices with three kinds give six lines.
        Assert.Equal([Red, Red, Green, Green, Blue, Blue], Lines.Select(l => l.Color));
        Assert.Empty(_host.Logs.Entries);
    }

    [Fact]
    public void A_skinned_mesh_is_used_when_there_is_no_mesh_source()
    {
        var mesh = Mesh(1, withTangents: true);
        _model.AddComponent<SkinnedMeshSource>().SharedMesh = mesh;

        _host.RunFrame();

        Assert.Same(mesh, _show.sharedMesh);
        Assert.Equal(3, Lines.Count);
    }

    [Fact]
    public void A_mesh_without_tangents_draws_only_normals_and_reports_each_missing_kind()
    {
        _model.AddComponent<MeshSource>().SharedMesh = Mesh(3, withTangents: false);

        _host.RunFrame();

        Assert.Equal([Red, Red, Red], Lines.Select(l => l.Color));
        // Bitangents depend on tangents, so the empty tangent list causes two errors, one for each
        // kind. The text is compared exactly, spelling included.
        Assert.Equal(2, _host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "vertexs lenght not equal vectors length!!!"));
    }

    [Fact]
    public void At_most_the_set_number_of_vertices_is_drawn_per_kind_and_switched_off_kinds_not_at_all()
    {
        _model.AddComponent<MeshSource>().SharedMesh = Mesh(5, withTangents: true);
        _show.maxShowNum = 2;
        _show.showTangent = false;

        _host.RunFrame();

        // Five vertices are cut to two per kind. Bitangents are still drawn with tangents switched
        // off, so the switch hides lines but not the data.
        Assert.Equal([Red, Red, Blue, Blue], Lines.Select(l => l.Color));
    }

    [Fact]
    public void Normals_follow_the_inverse_transpose_of_an_uneven_scale()
    {
        // Scaling x by 2 turns the normal (1, 1) into (0.5, 1) under the inverse transpose.
        // Scaling it like a position would give (2, 1) and a screen slope of -0.5 in place of -2.
        _model.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        _model.AddComponent<MeshSource>().SharedMesh = new Mesh
        {
            Vertices = [Vector3.Zero],
            Normals = [new Vector3(1f, 1f, 0f)],
        };
        // This mesh has no tangents, so both kinds that need them are switched off to leave a
        // single line.
        _show.showTangent = false;
        _show.showBiTangent = false;

        _host.RunFrame();

        // The world normal leans to (0.5, 1): on screen (y down) it climbs twice as fast as it goes right.
        var line = Assert.Single(Lines);
        var d = line.To - line.From;
        Assert.Equal(-2f, d.Y / d.X, 3);
    }

    [Fact]
    public void Drawing_the_same_mesh_again_allocates_nothing_after_warm_up()
    {
        _model.AddComponent<MeshSource>().SharedMesh = Mesh(50, withTangents: true);
        // The first frames fill whatever is kept between frames; the five after them draw 150
        // lines each and must allocate nothing.
        _host.RunFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Nothing_is_drawn_outside_the_authoring_tool()
    {
        // The editor engine is closed before another is started. The fixture's Dispose calls this
        // a second time, so disposing twice must be allowed.
        _host.Dispose();
        using var game = new HeadlessEngine();
        new SceneObject("camera").AddComponent<Camera>();
        var model = new SceneObject("model");
        model.AddComponent<MeshSource>().SharedMesh = Mesh(2, withTangents: true);
        model.AddComponent<ModelTBNShow>();

        game.RunFrame();

        Assert.Empty(game.Backend.Commands);
    }

    /// <summary>
    /// Vertices stand one unit apart on the x axis with normals pointing up. The tangent's fourth
    /// component, -1, is the sign that conventionally flips the bitangent. Without tangents the
    /// list is empty, not null.
    /// </summary>
    private static Mesh Mesh(int count, bool withTangents) => new()
    {
        Vertices = [.. Enumerable.Range(0, count).Select(i => new Vector3(i, 0f, 0f))],
        Normals = [.. Enumerable.Range(0, count).Select(_ => Vector3.Up)],
        Tangents = withTangents ? [.. Enumerable.Range(0, count).Select(_ => new Vector4(1f, 0f, 0f, -1f))] : [],
    };
}

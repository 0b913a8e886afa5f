/*
 * Checks that three gamma correction components copy the finished camera image to the screen
 * through their material. Each test builds a scene object, gives the component a material, runs
 * one frame and reads the draw commands the headless backend recorded. One test covers all three
 * types by reflection; the other shows that nothing is drawn without a camera.
 */
using Game.Render.GammaCorrection;
using Host;
using Host.Assets;
using Host.Drawing;
using Host.Rendering;
using Host.Testing;

namespace Game.Tests.Render;

[Collection(ProcessStateCollection.Name)]
public sealed class GammaCorrectionTests : IDisposable
{
    private static readonly Material Gamma = new("Gamma", "Gamma Correction", Color.White, ["Linear", "Encode"]);

    private readonly HeadlessEngine _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<Type> Components => [typeof(EditorSceneGammaCorrection), typeof(EditorUIGammaCorrection), typeof(SceneViewGammaCorrection)];

    [Theory]
    [MemberData(nameof(Components))]
    public void The_finished_image_is_copied_to_the_screen_through_every_pass_of_the_material(Type type)
    {
        var cameraObject = new SceneObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        var component = cameraObject.AddComponent(type);
        // GetField with a name alone finds only public fields, so renaming or hiding mat or
        // m_Camera breaks this test at run time, not at compile time.
        type.GetField("mat")!.SetValue(component, Gamma);

        _host.RunFrame();

        Assert.Same(camera, type.GetField("m_Camera")!.GetValue(component));
        var command = Assert.Single(_host.Backend.Commands);
        Assert.Equal(DrawCommandKind.Blit, command.Kind);
        var blit = Assert.IsType<ImageBlit>(command.Resource);
        Assert.Same(Gamma, blit.Material);
        Assert.Equal(ImageBlit.AllPasses, blit.Pass);
        Assert.Equal((1280, 720), (blit.Source!.Width, blit.Source.Height));
        // A null destination stands for the screen itself.
        Assert.Null(blit.Destination);
    }

    [Fact]
    public void Without_a_camera_on_its_object_the_component_finds_none_and_is_never_handed_an_image()
    {
        var component = new SceneObject("no camera").AddComponent<EditorSceneGammaCorrection>();
        component.mat = Gamma;

        _host.RunFrame();

        Assert.Null(component.m_Camera);
        Assert.Empty(_host.Backend.Commands);
    }
}

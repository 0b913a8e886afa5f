/*
 * Checks the calls that go from the game to a hot-update module, and what they answer when none is
 * loaded. A test loads a FakeHotFixModule into the static HotFixHost, calls through
 * HotFixInterface or a ModuleComponent, and compares the results and the calls the fake recorded.
 * Dispose unloads the module so that it does not reach the next test.
 */
using Game.HotUpdate;
using Host;
using Host.Testing;
using Velmora;

namespace Game.Tests.HotUpdate;

[Collection(ProcessStateCollection.Name)]
public sealed class HotFixInterfaceTests : IDisposable
{
    public void Dispose() => HotFixHost.Unload();

    [Fact]
    public void Without_a_loaded_module_every_question_answers_none()
    {
        // Unloading first makes the result independent of what ran before; it must also be
        // harmless with nothing loaded.
        HotFixHost.Unload();

        HotFixInterface.PreMultiLanguageHelper.TranslateGameRootTables();

        Assert.Equal("test", HotFixInterface.AccountUtil.GetUID());
        Assert.Null(HotFixHost.CreateModule("LobbyModule"));
        Assert.Null(ModuleComponent.HotUpdateModuleFactory);
    }

    [Theory]
    [InlineData("uid-42", "uid-42")]
    [InlineData("", "test")]
    [InlineData(null, "test")]
    public void The_uid_is_asked_of_the_module_every_time(string? answer, string expected)
    {
        var module = new FakeHotFixModule { Uid = answer };
        HotFixHost.Load(module);

        Assert.Equal(expected, HotFixInterface.AccountUtil.GetUID());
        Assert.Equal(expected, HotFixInterface.AccountUtil.GetUID());
        // Two entries prove that the uid is not kept between calls. Null and empty answers both
        // become "test".
        Assert.Equal(["AccountUtil.GetUID", "AccountUtil.GetUID"], module.Calls);
    }

    [Fact]
    public void Translation_is_handed_to_the_module()
    {
        var module = new FakeHotFixModule();
        HotFixHost.Load(module);

        HotFixInterface.PreMultiLanguageHelper.TranslateGameRootTables();

        Assert.Equal(["PreMultiLanguageHelper.TranslateGameRootTables"], module.Calls);
    }

    [Fact]
    public void The_module_component_makes_hot_update_modules_only_while_a_module_is_loaded()
    {
        using var host = new HeadlessEngine();
        try
        {
            var modules = new SceneObject("Framework").AddComponent<ModuleComponent>();
            HotFixHost.Load(new FakeHotFixModule());

            Assert.IsType<HotLobbyModule>(modules.Get("HotLobbyModule", true));
            // The fake does return an object for this name, but not a ModuleBase, and the
            // component must turn that into null.
            Assert.Null(modules.Get("NotAModuleClass", true));

            HotFixHost.Unload();
            // The name that worked above gives null once the module is unloaded.
            Assert.Null(modules.CreateModule("HotLobbyModule"));
        }
        finally
        {
            // Shutdown runs even if an assertion fails, and before the host is disposed, since the
            // using declaration ends with the method.
            VelmoraEntry.Shutdown();
        }
    }

    private sealed class FakeHotFixModule : IHotFixModule
    {
        public string? Uid { get; init; }

        public List<string> Calls { get; } = [];

        public object? CreateInstance(string typeName) => typeName switch
        {
            "HotLobbyModule" => new HotLobbyModule(),
            "NotAModuleClass" => new object(),
            _ => null,
        };

        public object? InvokeStatic(string typeName, string methodName, params object?[] args)
        {
            // Each call is recorded and answered with Uid whatever method is named, so the
            // translation call simply gets null.
            Calls.Add(typeName + "." + methodName);
            return Uid;
        }
    }

    private sealed class HotLobbyModule : ModuleBase
    {
    }
}

using Host;
using Velmora;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class ModuleComponentTests : EngineSideTest
{
    private readonly ModuleComponent m_Modules;

    public ModuleComponentTests()
    {
        EngineSideProbeModule.Reset();
        NotAModule.Constructed = 0;
        ModuleComponent.HotUpdateModuleFactory = null;
        m_Modules = AddOnNewObject<ModuleComponent>();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("MissingModule")]
    public void Get_without_creation_answers_none_for_an_empty_or_unknown_name(string? name) =>
        Assert.Null(m_Modules.Get(name, false));

    [Fact]
    public void Get_with_creation_makes_registers_and_creates_a_compiled_module_once()
    {
        var module = m_Modules.Get(nameof(EngineSideProbeModule), true);

        Assert.IsType<EngineSideProbeModule>(module);
        Assert.Same(module, m_Modules.Get(nameof(EngineSideProbeModule), false));
        Assert.Same(module, m_Modules.Get(nameof(EngineSideProbeModule), true));
        Assert.Equal(["OnCreate"], EngineSideProbeModule.Calls);
    }

    [Fact]
    public void Registered_modules_are_updated_every_frame()
    {
        AddOnNewObject<BaseComponent>();
        m_Modules.Get(nameof(EngineSideProbeModule), true);

        Host.RunFrames(2);

        Assert.Equal(["OnCreate", "OnUpdate", "OnUpdate"], EngineSideProbeModule.Calls);
    }

    [Fact]
    public void Release_calls_OnRelease_and_then_forgets_the_module()
    {
        m_Modules.Get(nameof(EngineSideProbeModule), true);

        m_Modules.ReleaseModule(nameof(EngineSideProbeModule));
        m_Modules.ReleaseModule(nameof(EngineSideProbeModule));

        Assert.Equal(["OnCreate", "OnRelease"], EngineSideProbeModule.Calls);
        Assert.Null(m_Modules.Get(nameof(EngineSideProbeModule), false));
    }

    [Fact]
    public void SendMsg_runs_the_named_operation_of_the_module()
    {
        m_Modules.Get(nameof(EngineSideProbeModule), true);

        Assert.Equal(5, m_Modules.SendMsg(nameof(EngineSideProbeModule), "Add", 2, 3));
    }

    [Theory]
    [InlineData("LobbyModule")]
    [InlineData(null)]
    public void SendMsg_to_an_unregistered_module_logs_and_answers_none(string? name)
    {
        Assert.Null(m_Modules.SendMsg(name!, "Add", 2, 3));

        var entry = Assert.Single(Host.Logs.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("GameRoot", entry.Channel);
        Assert.Equal("SendMsg no target module found " + name, entry.Message);
    }

    [Fact]
    public void Releasing_a_missing_name_does_nothing()
    {
        m_Modules.Get(nameof(EngineSideProbeModule), true);

        m_Modules.ReleaseModule(null!);

        Assert.Equal(["OnCreate"], EngineSideProbeModule.Calls);
        Assert.Null(m_Modules.CreateModule(null!));
    }

    [Theory]
    [InlineData(nameof(NotAModule))]
    [InlineData("Framework.Tests.EngineSide.NotAModule")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData(nameof(AbstractProbeModule))]
    [InlineData(nameof(ModuleBase))]
    public void Only_module_classes_are_made_from_a_name(string name)
    {
        Assert.Null(m_Modules.Get(name, true));

        Assert.Null(m_Modules.Get(name, false));
        Assert.Equal(0, NotAModule.Constructed);
    }

    [Fact]
    public void A_name_without_a_compiled_module_class_goes_to_the_hot_update_host()
    {
        var hotUpdate = new EngineSideProbeModule();
        List<string> asked = [];
        ModuleComponent.HotUpdateModuleFactory = name =>
        {
            asked.Add(name);
            return name == "HotLobbyModule" ? hotUpdate : null;
        };
        try
        {
            Assert.Same(hotUpdate, m_Modules.Get("HotLobbyModule", true));
            Assert.Null(m_Modules.Get(nameof(NotAModule), true));
            Assert.IsType<EngineSideProbeModule>(m_Modules.Get(nameof(EngineSideProbeModule), true));
            Assert.Equal(["HotLobbyModule", nameof(NotAModule)], asked);
        }
        finally
        {
            ModuleComponent.HotUpdateModuleFactory = null;
        }
    }

    [Fact]
    public void Without_a_hot_update_host_an_unknown_module_is_none() =>
        Assert.Null(m_Modules.CreateModule("HotLobbyModule"));
}

/// <summary>Has a constructor with a visible effect, to show that a name never makes a class that is not a module.</summary>
public sealed class NotAModule
{
    public NotAModule() => Constructed++;

    public static int Constructed { get; set; }
}

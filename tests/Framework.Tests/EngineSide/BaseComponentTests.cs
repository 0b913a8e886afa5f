using Host;
using Velmora;
using Velmora.Probe;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class BaseComponentTests : EngineSideTest
{
    public BaseComponentTests()
        : base(new EngineSettings { TargetFrameRate = 60, RunInBackground = false, SleepTimeout = SleepTimeouts.SystemSetting, TimeScale = 0.5f })
    {
    }

    [Fact]
    public void Waking_applies_the_host_defaults()
    {
        AddOnNewObject<BaseComponent>();

        Assert.Equal(30, Application.TargetFrameRate);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Application.RunInBackground);
        Assert.Equal(SleepTimeouts.NeverSleep, Application.SleepTimeout);
    }

    [Fact]
    public void Changed_settings_reach_the_host()
    {
        var component = AddOnNewObject<BaseComponent>();

        component.FrameRate = 45;
        component.GameSpeed = 2f;
        component.RunInBackground = false;
        component.NeverSleep = false;

        Assert.Equal(45, Application.TargetFrameRate);
        Assert.Equal(2f, Time.TimeScale);
        Assert.False(Application.RunInBackground);
        Assert.Equal(SleepTimeouts.SystemSetting, Application.SleepTimeout);
    }

    [Fact]
    public void Every_frame_updates_the_framework_with_scaled_and_real_seconds()
    {
        var component = AddOnNewObject<BaseComponent>();
        component.GameSpeed = 0.5f;
        var probe = VelmoraEntry.GetModule<IProbeManager>();

        Host.RunFrames(2);

        Assert.Equal([(0.5f / 64f, 1f / 64f), (0.5f / 64f, 1f / 64f)], probe.Updates);
    }
}

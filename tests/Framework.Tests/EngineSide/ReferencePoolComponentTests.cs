using Host;
using Host.Testing;
using Velmora;

namespace Framework.Tests.EngineSide;

[Collection(ProcessStateCollection.Name)]
public sealed class ReferencePoolComponentTests
{
    [Theory]
    [InlineData(ReferenceStrictCheckType.AlwaysEnable, false, false, true)]
    [InlineData(ReferenceStrictCheckType.AlwaysEnable, true, true, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableWhenDevelopment, false, true, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableWhenDevelopment, true, false, false)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableInEditor, true, false, true)]
    [InlineData(ReferenceStrictCheckType.OnlyEnableInEditor, false, true, false)]
    [InlineData(ReferenceStrictCheckType.AlwaysDisable, true, true, false)]
    [InlineData((ReferenceStrictCheckType)7, true, true, false)]
    public void Start_sets_the_strict_check_from_the_setting_and_the_build(
        ReferenceStrictCheckType type, bool isEditor, bool isDevelopmentBuild, bool expected)
    {
        Velmora.ReferencePool.EnableStrictCheck = !expected;
        try
        {
            using var host = new HeadlessEngine(new EngineSettings { IsEditor = isEditor, IsDevelopmentBuild = isDevelopmentBuild });
            var component = new SceneObject("Framework").AddComponent<ReferencePoolComponent>();
            component.StrictCheckType = type;
            Assert.Equal(!expected, Velmora.ReferencePool.EnableStrictCheck);

            host.RunFrame();

            Assert.Equal(expected, Velmora.ReferencePool.EnableStrictCheck);
        }
        finally
        {
            Velmora.ReferencePool.EnableStrictCheck = false;
        }
    }
}

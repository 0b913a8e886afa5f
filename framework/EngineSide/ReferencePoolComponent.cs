using Host;

namespace Velmora;

/// <summary>Turns the reference pool's strict check on or off when it starts, from its setting and the kind of build.</summary>
public sealed class ReferencePoolComponent : VelmoraComponent
{
    public ReferenceStrictCheckType StrictCheckType { get; set; } = ReferenceStrictCheckType.AlwaysEnable;

    protected override void Start() =>
        ReferencePool.EnableStrictCheck = IsStrictCheckEnabled(StrictCheckType, Application.IsEditor, Application.IsDevelopmentBuild);

    // Unknown values mean off.
    private static bool IsStrictCheckEnabled(ReferenceStrictCheckType type, bool isEditor, bool isDevelopmentBuild) =>
        type switch
        {
            ReferenceStrictCheckType.AlwaysEnable => true,
            ReferenceStrictCheckType.OnlyEnableWhenDevelopment => isDevelopmentBuild,
            ReferenceStrictCheckType.OnlyEnableInEditor => isEditor,
            _ => false,
        };
}

using Host;

namespace Velmora;

/// <summary>Turns the reference pool's strict check on or off when it starts, from its setting and the kind of build.</summary>
public sealed class ReferencePoolComponent : VelmoraComponent
{
    public ReferenceStrictCheckType StrictCheckType { get; set; } = ReferenceStrictCheckType.AlwaysEnable;

    /// <summary>Whether the pool checks strictly under <paramref name="type"/> in a build with these facts; unknown values mean off.</summary>
    public static bool IsStrictCheckEnabled(ReferenceStrictCheckType type, bool isEditor, bool isDevelopmentBuild) =>
        type switch
        {
            ReferenceStrictCheckType.AlwaysEnable => true,
            ReferenceStrictCheckType.OnlyEnableWhenDevelopment => isDevelopmentBuild,
            ReferenceStrictCheckType.OnlyEnableInEditor => isEditor,
            _ => false,
        };

    protected override void Start() =>
        ReferencePool.EnableStrictCheck = IsStrictCheckEnabled(StrictCheckType, Application.IsEditor, Application.IsDevelopmentBuild);
}

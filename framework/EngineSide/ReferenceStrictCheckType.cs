namespace Velmora;

/// <summary>When the reference pool checks its callers strictly.</summary>
public enum ReferenceStrictCheckType : byte
{
    AlwaysEnable = 0,
    OnlyEnableWhenDevelopment = 1,
    OnlyEnableInEditor = 2,
    AlwaysDisable = 3,
}

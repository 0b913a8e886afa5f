namespace Velmora;

/// <summary>What a <see cref="MessagePool"/> accepts: names without handlers, several handlers, the same handler twice.</summary>
[Flags]
public enum MessagePoolMode : byte
{
    Default = 0,
    AllowNoHandler = 1,
    AllowMultiHandler = 2,

    /// <summary>Only has an effect together with <see cref="AllowMultiHandler"/>.</summary>
    AllowDuplicateHandler = 4,
}

namespace Host;

/// <summary>
/// The kind of device the application runs on.
/// </summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}

namespace Host;

// The kind of device the application runs on.
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}

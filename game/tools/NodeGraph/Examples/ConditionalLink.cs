namespace Weftwork.Examples;

// The value type of flow ports; it carries nothing.
[Serializable]
public struct ConditionalLink
{
}

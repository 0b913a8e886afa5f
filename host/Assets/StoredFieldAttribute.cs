namespace Host.Assets;

/// <summary>Marks a non-public field that templates and scenes set, as public fields are.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredFieldAttribute : Attribute
{
}

using System.Globalization;

namespace Game.Battle.Ability;

/// <summary>
/// Attributes are named by text: a name of the attribute table ("MaxHealth") or the number of a numbered
/// attribute ("2"). Both name the same attribute; sets keep it under its name.
/// </summary>
public static class AttributeType
{
    public const string Attack = "1";
    public const string MaxHealth = "2";

    /// <summary>The name of the attribute that damage lowers.</summary>
    public const string HealthName = "Health";

    private static readonly string[] s_NumberedNames = ["Health", "Attack", "MaxHealth"];

    /// <summary>The attribute's name: the number of a numbered attribute becomes its name, anything else stays.</summary>
    public static string Canonical(string attributeType)
    {
        ArgumentNullException.ThrowIfNull(attributeType);
        return int.TryParse(attributeType, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && number >= 0 && number < s_NumberedNames.Length
            ? s_NumberedNames[number]
            : attributeType;
    }
}

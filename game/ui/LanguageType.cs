namespace Game.UI;

/// <summary>The languages texts and language folders exist for; Unknown until one is chosen.</summary>
public enum LanguageType
{
    ENG = 10,
    JPN = 22,
    KOR = 23,
    CHN = 40,
    TC = 41,
    Unknown = 42,
}

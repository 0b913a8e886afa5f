namespace cfgNoHotfix.Gameplay;

/// <summary>Kind of an on-screen tip; each kind has its own animation.</summary>
public enum TipType
{
    Normal = 0,
    Warning = 1,
    Wave = 2,
    Boss = 3
}

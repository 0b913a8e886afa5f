namespace Game.UI;

/// <summary>One page group the page component adds when it starts: its name and its depth.</summary>
[Serializable]
public sealed class UIPageGroupSetting
{
    public string Name = string.Empty;

    public int Depth;
}

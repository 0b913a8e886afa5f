/// <summary>The logic side's gameplay instance of a running game; its components are not built yet.</summary>
public class LogicGameplayInstance
{
}

/// <summary>The battle's heads-up page; for now a plain page.</summary>
public class UIPageGameHud : UIPage
{
}

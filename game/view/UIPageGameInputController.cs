/// <summary>The battle's input page, the one page shown in market mode; for now a plain page.</summary>
public partial class UIPageGameInputController : UIPage
{
}

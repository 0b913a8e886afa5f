namespace Host.UI;

/// <summary>
/// The side a filled image grows from: left or bottom for Start, right or top for End.
/// </summary>
public enum FillOrigin
{
    Start = 0,
    End = 1,
}

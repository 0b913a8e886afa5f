namespace Host.UI;

// The side a filled image grows from: left or bottom for Start, right or top for End.
public enum FillOrigin
{
    Start = 0,
    End = 1,
}

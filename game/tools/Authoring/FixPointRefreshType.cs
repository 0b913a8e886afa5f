/// <summary>
/// When a group marker's refresh runs, as the designer picks it. Exported as its number; the game knows 0, 1 and 3.
/// </summary>
public enum FixPointRefreshType
{
    MapCreate = 0,
    EnterArea = 1,
    EnterCollider = 2,
    Event = 3,
}

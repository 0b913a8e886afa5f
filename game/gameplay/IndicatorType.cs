/*
 * Tells indicator kinds apart by number; a record that omits it holds 0, no named kind.
 */
namespace Gameplay.Server;

public enum IndicatorType
{
    Clue = 1,
    Boss = 2,
    TreasureBox = 3,
}

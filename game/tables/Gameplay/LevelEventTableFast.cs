/*
 * Loads level-event rows in file order, then PostInit groups them by event for GetEventStates.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.LevelEventTableFast": rows in file order.</summary>
public sealed partial class LevelEventTableFast : ListTable<LevelEventData>
{
    public LevelEventTableFast(ByteBuf buf)
        : base(buf, static b => new LevelEventData(b))
    {
        PostInit();
    }
}

using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.LevelEventTable": rows in file order.</summary>
public sealed partial class LevelEventTable : ListTable<LevelEventData>
{
    public LevelEventTable(ByteBuf buf)
        : base(buf, static b => new LevelEventData(b))
    {
        PostInit();
    }
}

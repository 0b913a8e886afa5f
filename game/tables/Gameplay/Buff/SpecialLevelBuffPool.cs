/*
 * Decodes rows that tie a level name to a list of buff pool ids and finds them by ConfigId.
 * LevelName is no key: two rows may share it, and finding rows by level means going through
 * DataList.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.SpecialLevelBuffPool": rows by <see cref="SpecialLevelBuffPoolConfigs.ConfigId"/>.</summary>
public sealed partial class SpecialLevelBuffPool : MapTable<int, SpecialLevelBuffPoolConfigs>
{
    public SpecialLevelBuffPool(ByteBuf buf)
        : base(buf, static b => new SpecialLevelBuffPoolConfigs(b), static row => row.ConfigId)
    {
        // Runs after the last row is stored, so an index by LevelName could be built in this hook.
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Buff.SpecialLevelBuffPool".</summary>
public sealed partial class SpecialLevelBuffPoolConfigs : ITableRecord
{
    public SpecialLevelBuffPoolConfigs(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ConfigId = buf.ReadInt();
        LevelName = buf.ReadString();
        BuffPoolIds = buf.ReadList(static c => c.ReadInt());
        PostInit();
    }

    public int ConfigId { get; }

    public string LevelName { get; }

    /// <summary>
    /// The ids are not checked against another table while decoding.
    /// </summary>
    public IReadOnlyList<int> BuffPoolIds { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

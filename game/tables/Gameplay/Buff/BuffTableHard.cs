/*
 * Decodes a second set of BuffData rows by BuffId; the same id may also occur in BuffTable.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.BuffTableHard": rows by <see cref="BuffData.BuffId"/>.</summary>
public sealed partial class BuffTableHard : MapTable<int, BuffData>
{
    public BuffTableHard(ByteBuf buf)
        : base(buf, static b => new BuffData(b), static row => row.BuffId)
    {
        PostInit();
    }
}

/*
 * Decodes buff rows and finds them by BuffId, holding row objects separate from those of
 * BuffTableHard.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Table "Gameplay.Buff.BuffTable": rows by <see cref="BuffData.BuffId"/>.</summary>
public sealed partial class BuffTable : MapTable<int, BuffData>
{
    public BuffTable(ByteBuf buf)
        : base(buf, static b => new BuffData(b), static row => row.BuffId)
    {
        PostInit();
    }
}

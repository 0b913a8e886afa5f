/*
 * Decodes one buff row from the buffer's current position; BuffTable and BuffTableHard both use
 * it. Each table builds its own objects, so rewriting a text in one leaves the other unchanged.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay.Buff;

/// <summary>Row of "Gameplay.Buff.BuffTable" and "Gameplay.Buff.BuffTableHard".</summary>
public sealed partial class BuffData : ITableRecord
{
    public BuffData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        // A field added to the file layout needs its read at the same place here, for both tables.
        BuffId = buf.ReadInt();
        BuffName = buf.ReadString();
        BuffDesc = buf.ReadString();
        IconPath = buf.ReadString();
        Quality = buf.ReadInt();
        SkillId = buf.ReadInt();
        MaxLevel = buf.ReadInt();
        PostInit();
    }

    public int BuffId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string BuffName { get; set; }

    public string BuffDesc { get; set; }

    public string IconPath { get; }

    public int Quality { get; }

    public int SkillId { get; }

    public int MaxLevel { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

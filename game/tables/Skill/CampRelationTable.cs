/*
 * Records for a camp which other camps are friendly and which are hostile, as two lists of names
 * under the camp's own name.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.CampRelationTable": rows by <see cref="CampRelationData.Camp"/>.</summary>
public sealed partial class CampRelationTable : MapTable<string, CampRelationData>
{
    public CampRelationTable(ByteBuf buf)
        : base(buf, static b => new CampRelationData(b), static row => row.Camp)
    {
        PostInit();
    }
}

/// <summary>Row of "Skill.CampRelationTable".</summary>
public sealed partial class CampRelationData : ITableRecord
{
    public CampRelationData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Camp = buf.ReadString();
        // Friendly comes before hostile. Both lists have the same type, so reversing these two
        // lines would compile and turn friends into enemies. Nothing here compares the lists with
        // each other.
        FriendlyCamps = buf.ReadList(static c => c.ReadString());
        HostileCamps = buf.ReadList(static c => c.ReadString());
        PostInit();
    }

    public string Camp { get; }

    public IReadOnlyList<string> FriendlyCamps { get; }

    public IReadOnlyList<string> HostileCamps { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

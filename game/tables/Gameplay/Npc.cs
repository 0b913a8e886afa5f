using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.Npc": rows by <see cref="NpcConfig.Id"/>.</summary>
public sealed partial class Npc : MapTable<int, NpcConfig>
{
    public Npc(ByteBuf buf)
        : base(buf, static b => new NpcConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.Npc".</summary>
public sealed partial class NpcConfig : ITableRecord
{
    public NpcConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        Name = buf.ReadString();
        PrefabPath = buf.ReadString();
        DialogId = buf.ReadInt();
        PostInit();
    }

    public int Id { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string PrefabPath { get; }

    public int DialogId { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

/*
 * Loads skill rows keyed by their own Id, with a separate SkillId stored beside it as ordinary
 * data.
 */
using Game.Tables;

namespace cfgNoHotfix.Gameplay;

/// <summary>Table "Gameplay.GameplaySkill": rows by <see cref="GameplaySkillConfig.Id"/>.</summary>
public sealed partial class GameplaySkill : MapTable<int, GameplaySkillConfig>
{
    /// <summary>
    /// The key is Id, not SkillId, so looking up a SkillId in this map may miss or return a
    /// different row; two rows may share one SkillId.
    /// </summary>
    public GameplaySkill(ByteBuf buf)
        : base(buf, static b => new GameplaySkillConfig(b), static row => row.Id)
    {
        PostInit();
    }
}

/// <summary>Row of "Gameplay.GameplaySkill".</summary>
public sealed partial class GameplaySkillConfig : ITableRecord
{
    public GameplaySkillConfig(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        Id = buf.ReadInt();
        SkillId = buf.ReadInt();
        // Name, Description and IconPath are consecutive strings, so only this order tells them
        // apart.
        Name = buf.ReadString();
        Description = buf.ReadString();
        IconPath = buf.ReadString();
        PostInit();
    }

    public int Id { get; }

    public int SkillId { get; }

    // Display texts keep a setter: the translation at login rewrites them.
    public string Name { get; set; }

    public string Description { get; set; }

    public string IconPath { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

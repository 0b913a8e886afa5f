/*
 * Passes the base class a SkillData decoder and a SkillId selector, then runs the table's
 * PostInit.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.SkillTable": rows by <see cref="SkillData.SkillId"/>.</summary>
public sealed partial class SkillTable : MapTable<int, SkillData>
{
    public SkillTable(ByteBuf buf)
        : base(buf, static b => new SkillData(b), static row => row.SkillId)
    {
        PostInit();
    }
}

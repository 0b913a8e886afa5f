/*
 * Keeps animation rows as a list and adds a second index by model and skill name, filled once in
 * the constructor and queried through Get.
 */
using Game.Tables;

namespace cfgNoHotfix.Skill;

/// <summary>Table "Skill.ModelSkillAnimationTable": rows in file order, also indexed by (ModelName, SkillName).</summary>
public sealed partial class ModelSkillAnimationTable : ListTable<ModelSkillAnimationData>
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the dictionary already exists when
    /// the loop fills it.
    /// </summary>
    private readonly Dictionary<(string ModelName, string SkillName), ModelSkillAnimationData> _dataMapUnion = [];

    public ModelSkillAnimationTable(ByteBuf buf)
        : base(buf, static b => new ModelSkillAnimationData(b))
    {
        foreach (ModelSkillAnimationData row in DataList)
        {
            // Add throws an ArgumentException on a repeated pair, so a duplicate fails the load
            // instead of replacing the earlier row.
            _dataMapUnion.Add((row.ModelName, row.SkillName), row);
        }

        PostInit();
    }

    /// <summary>
    /// Returns null for an unknown pair. Both names must match exactly, including case.
    /// </summary>
    public ModelSkillAnimationData? Get(string modelName, string skillName) => _dataMapUnion.GetValueOrDefault((modelName, skillName));
}

/// <summary>Row of "Skill.ModelSkillAnimationTable".</summary>
public sealed partial class ModelSkillAnimationData : ITableRecord
{
    public ModelSkillAnimationData(ByteBuf buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        ModelName = buf.ReadString();
        SkillName = buf.ReadString();
        AnimationName = buf.ReadString();
        Speed = buf.ReadFloat();
        PostInit();
    }

    public string ModelName { get; }

    public string SkillName { get; }

    public string AnimationName { get; }

    public float Speed { get; }

    public void Resolve(IReadOnlyDictionary<string, ITable> tables) => PostResolve(tables);

    partial void PostInit();

    partial void PostResolve(IReadOnlyDictionary<string, ITable> tables);
}

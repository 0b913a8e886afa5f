/*
 * Decodes the 63 configuration tables and links them, all inside one constructor call. For each
 * registry key the builder derives a file name, asks the loader for its reader, decodes the table
 * and records it in a dictionary and an order list. Only when the last table is in does ResolveAll
 * walk that list and hand each table the dictionary, so a row may refer to a table loaded after
 * its own. Each decoded table is also kept in a get-only property for typed access. An exception
 * on the way ends the constructor, so the caller gets no registry.
 */
using Game.Tables;
using cfgNoHotfix.BattleTag;
using cfgNoHotfix.GameEffectInteraction;
using cfgNoHotfix.GamePlayCue;
using cfgNoHotfix.Gameplay;
using cfgNoHotfix.Gameplay.Buff;
using cfgNoHotfix.Gameplay.DisasterRoad;
using cfgNoHotfix.Gameplay.Player;
using cfgNoHotfix.Gameplay.Prop;
using cfgNoHotfix.I18N;
using cfgNoHotfix.Skill;
using cfgNoHotfix.Sound;

namespace cfgNoHotfix;

/// <summary>The 63 configuration tables, decoded and linked in this order when the registry is created.</summary>
public sealed partial class Tables
{
    /// <param name="loader">Gives the byte reader of a table file, by file name without folder or extension.</param>
    public Tables(Func<string, ByteBuf> loader)
    {
        // Checked here because the builder stores the loader unchecked and would fail only at the
        // first Load.
        ArgumentNullException.ThrowIfNull(loader);
        // Holds the key-to-table dictionary and the load order, which are needed until ResolveAll
        // has run. The tables receive that same dictionary, so a hook that stored it would keep it
        // alive.
        var builder = new RegistryBuilder(loader);
        // Load turns the key into a file name, here "i18n_db_texturepathinprefabconfig", and
        // passes the loader's reader to the lambda. A null reader gives InvalidOperationException;
        // a decoding failure other than OutOfMemoryException is wrapped in TableLoadException with
        // the key, the file and the buffer position.
        DB_TexturePathInPrefabConfig = builder.Load("I18N.DB_TexturePathInPrefabConfig", static b => new DB_TexturePathInPrefabConfig(b));
        DB_StringInCode = builder.Load("I18N.DB_StringInCode", static b => new DB_StringInCode(b));
        DB_StringInServer = builder.Load("I18N.DB_StringInServer", static b => new DB_StringInServer(b));
        DB_StringInPrefab = builder.Load("I18N.DB_StringInPrefab", static b => new DB_StringInPrefab(b));
        DB_StringInConfig = builder.Load("I18N.DB_StringInConfig", static b => new DB_StringInConfig(b));
        // Keys must differ: the builder adds each one to a dictionary, where a repeated key throws
        // ArgumentException, and that step is not wrapped in TableLoadException.
        CampRelationTable = builder.Load("Skill.CampRelationTable", static b => new CampRelationTable(b));
        DB_Sound = builder.Load("Sound.DB_Sound", static b => new DB_Sound(b));
        DB_SoundSpecialConfig = builder.Load("Sound.DB_SoundSpecialConfig", static b => new DB_SoundSpecialConfig(b));
        HitMaterialTable = builder.Load("GamePlayCue.HitMaterialTable", static b => new HitMaterialTable(b));
        DynamicEffectTable = builder.Load("Skill.DynamicEffectTable", static b => new DynamicEffectTable(b));
        SummonEffectTable = builder.Load("Skill.SummonEffectTable", static b => new SummonEffectTable(b));
        TagTable = builder.Load("BattleTag.TagTable", static b => new TagTable(b));
        InstantEffectTable = builder.Load("Skill.InstantEffectTable", static b => new InstantEffectTable(b));
        ModelSkillAnimationTable = builder.Load("Skill.ModelSkillAnimationTable", static b => new ModelSkillAnimationTable(b));
        // Decoded 15th, while the effect groups that its rows name come 22nd, so the rows hold
        // only an EffectGroupId until ResolveAll.
        SkillTable = builder.Load("Skill.SkillTable", static b => new SkillTable(b));
        AttributeTable = builder.Load("Skill.AttributeTable", static b => new AttributeTable(b));
        CombineTriggerTable = builder.Load("GameEffectInteraction.CombineTriggerTable", static b => new CombineTriggerTable(b));
        BuffEffectTable = builder.Load("Skill.BuffEffectTable", static b => new BuffEffectTable(b));
        DurationEffectTable = builder.Load("Skill.DurationEffectTable", static b => new DurationEffectTable(b));
        TrapEffectTable = builder.Load("Skill.TrapEffectTable", static b => new TrapEffectTable(b));
        FireBulletEffectTable = builder.Load("Skill.FireBulletEffectTable", static b => new FireBulletEffectTable(b));
        // This key must equal the constant that SkillData looks up. If the two differ, the lookup
        // finds nothing and the skills keep a null EffectGroupData without an error.
        SkillEffectGroupTable = builder.Load("Skill.SkillEffectGroupTable", static b => new SkillEffectGroupTable(b));
        SkillEffectGroupLogicPresetTable = builder.Load("Skill.SkillEffectGroupLogicPresetTable", static b => new SkillEffectGroupLogicPresetTable(b));
        SkillSelectTargetLogicPresetTable = builder.Load("Skill.SkillSelectTargetLogicPresetTable", static b => new SkillSelectTargetLogicPresetTable(b));
        GamePlayCueTable = builder.Load("GamePlayCue.GamePlayCueTable", static b => new GamePlayCueTable(b));
        StatusCueTable = builder.Load("GamePlayCue.StatusCueTable", static b => new StatusCueTable(b));
        MoveEffectTable = builder.Load("Skill.MoveEffectTable", static b => new MoveEffectTable(b));
        Area = builder.Load("Gameplay.Area", static b => new Area(b));
        // Every dot is replaced, so a key with two of them such as this one gives the file name
        // "gameplay_buff_bufftable".
        BuffTable = builder.Load("Gameplay.Buff.BuffTable", static b => new BuffTable(b));
        BuffTableHard = builder.Load("Gameplay.Buff.BuffTableHard", static b => new BuffTableHard(b));
        RandomBuffPool = builder.Load("Gameplay.Buff.RandomBuffPool", static b => new RandomBuffPool(b));
        SpecialLevelBuffPool = builder.Load("Gameplay.Buff.SpecialLevelBuffPool", static b => new SpecialLevelBuffPool(b));
        EvilSelect = builder.Load("Gameplay.Buff.EvilSelect", static b => new EvilSelect(b));
        EvilSelectBuffPool = builder.Load("Gameplay.Buff.EvilSelectBuffPool", static b => new EvilSelectBuffPool(b));
        Missions = builder.Load("Gameplay.Missions", static b => new Missions(b));
        LevelEventTable = builder.Load("Gameplay.LevelEventTable", static b => new LevelEventTable(b));
        LevelEventTableFast = builder.Load("Gameplay.LevelEventTableFast", static b => new LevelEventTableFast(b));
        GameplaySummonTable = builder.Load("Gameplay.GameplaySummonTable", static b => new GameplaySummonTable(b));
        GuideConfig = builder.Load("Gameplay.GuideConfig", static b => new GuideConfig(b));
        GuideProcedure = builder.Load("Gameplay.GuideProcedure", static b => new GuideProcedure(b));
        GameplaySkill = builder.Load("Gameplay.GameplaySkill", static b => new GameplaySkill(b));
        DB_EnemyConfig = builder.Load("Gameplay.DB_EnemyConfig", static b => new DB_EnemyConfig(b));
        DB_EnemyUpgrade = builder.Load("Gameplay.DB_EnemyUpgrade", static b => new DB_EnemyUpgrade(b));
        DB_EnemyGrowth = builder.Load("Gameplay.DB_EnemyGrowth", static b => new DB_EnemyGrowth(b));
        DB_EnemyPowerBaseAttribute = builder.Load("Gameplay.DB_EnemyPowerBaseAttribute", static b => new DB_EnemyPowerBaseAttribute(b));
        GameplayConfig = builder.Load("Gameplay.GameplayConfig", static b => new GameplayConfig(b));
        Dialogs = builder.Load("Gameplay.Dialogs", static b => new Dialogs(b));
        Drop = builder.Load("Gameplay.Drop", static b => new Drop(b));
        SubDrop = builder.Load("Gameplay.SubDrop", static b => new SubDrop(b));
        Prop = builder.Load("Gameplay.Prop.Prop", static b => new Prop(b));
        Timeline = builder.Load("Gameplay.Timeline", static b => new Timeline(b));
        Npc = builder.Load("Gameplay.Npc", static b => new Npc(b));
        BossHealthBar = builder.Load("Gameplay.BossHealthBar", static b => new BossHealthBar(b));
        DB_EnemyRefreshGroup = builder.Load("Gameplay.DB_EnemyRefreshGroup", static b => new DB_EnemyRefreshGroup(b));
        DB_EnemyRefreshGlobalConfig = builder.Load("Gameplay.DB_EnemyRefreshGlobalConfig", static b => new DB_EnemyRefreshGlobalConfig(b));
        ClueConfigs = builder.Load("Gameplay.ClueConfigs", static b => new ClueConfigs(b));
        GameplayObjectTable = builder.Load("Gameplay.GameplayObjectTable", static b => new GameplayObjectTable(b));
        Tip = builder.Load("Gameplay.Tip", static b => new Tip(b));
        TipAnim = builder.Load("Gameplay.TipAnim", static b => new TipAnim(b));
        LevelExpTable = builder.Load("Gameplay.LevelExpTable", static b => new LevelExpTable(b));
        ExpConfigTable = builder.Load("Gameplay.ExpConfigTable", static b => new ExpConfigTable(b));
        PlayerTable = builder.Load("Gameplay.Player.PlayerTable", static b => new PlayerTable(b));
        // The spelling of the key is part of the file name, "gameplay_disasterroad_leveltabel";
        // changing it here would ask the loader for another file.
        LevelTabel = builder.Load("Gameplay.DisasterRoad.LevelTabel", static b => new LevelTabel(b));
        // Must follow the last Load, since a hook can find only the tables already in the
        // dictionary. Tables are resolved in load order, and a failure is wrapped in
        // TableLoadException with a null position, as no buffer is being read.
        builder.ResolveAll();
        // Counts the keys that Load recorded, which makes 63 here. The 63 in the builder is only a
        // starting capacity, so its collections grow if more tables are added.
        TableCount = builder.Count;
    }

    /// <summary>How many tables the registry decoded.</summary>
    public int TableCount { get; }

    /// <summary>
    /// Like the table properties below, it has no setter and is assigned in the constructor, so a
    /// registry keeps the same table objects for its lifetime. Rows can still change, as display
    /// texts have setters.
    /// </summary>
    public DB_TexturePathInPrefabConfig DB_TexturePathInPrefabConfig { get; }

    public DB_StringInCode DB_StringInCode { get; }

    public DB_StringInServer DB_StringInServer { get; }

    public DB_StringInPrefab DB_StringInPrefab { get; }

    public DB_StringInConfig DB_StringInConfig { get; }

    public CampRelationTable CampRelationTable { get; }

    public DB_Sound DB_Sound { get; }

    /// <summary>
    /// Keyed by SoundId as DB_Sound is, but in a separate map, so a sound's special settings take a
    /// second lookup with the same id.
    /// </summary>
    public DB_SoundSpecialConfig DB_SoundSpecialConfig { get; }

    public HitMaterialTable HitMaterialTable { get; }

    public DynamicEffectTable DynamicEffectTable { get; }

    /// <summary>
    /// Its EffectId keys belong to this table alone; TrapEffectTable has int keys of the same name,
    /// so an id does not tell which table holds it.
    /// </summary>
    public SummonEffectTable SummonEffectTable { get; }

    public TagTable TagTable { get; }

    public InstantEffectTable InstantEffectTable { get; }

    public ModelSkillAnimationTable ModelSkillAnimationTable { get; }

    /// <summary>
    /// Its rows have EffectGroupData and MainEffectData filled by the time the constructor returns,
    /// except where the id is 0 or the group is empty.
    /// </summary>
    public SkillTable SkillTable { get; }

    public AttributeTable AttributeTable { get; }

    public CombineTriggerTable CombineTriggerTable { get; }

    public BuffEffectTable BuffEffectTable { get; }

    public DurationEffectTable DurationEffectTable { get; }

    public TrapEffectTable TrapEffectTable { get; }

    public FireBulletEffectTable FireBulletEffectTable { get; }

    public SkillEffectGroupTable SkillEffectGroupTable { get; }

    /// <summary>
    /// Looked up by preset name, not by the int id that SkillEffectGroupTable uses.
    /// </summary>
    public SkillEffectGroupLogicPresetTable SkillEffectGroupLogicPresetTable { get; }

    public SkillSelectTargetLogicPresetTable SkillSelectTargetLogicPresetTable { get; }

    public GamePlayCueTable GamePlayCueTable { get; }

    public StatusCueTable StatusCueTable { get; }

    public MoveEffectTable MoveEffectTable { get; }

    public Area Area { get; }

    public BuffTable BuffTable { get; }

    public BuffTableHard BuffTableHard { get; }

    public RandomBuffPool RandomBuffPool { get; }

    public SpecialLevelBuffPool SpecialLevelBuffPool { get; }

    public EvilSelect EvilSelect { get; }

    public EvilSelectBuffPool EvilSelectBuffPool { get; }

    public Missions Missions { get; }

    public LevelEventTable LevelEventTable { get; }

    public LevelEventTableFast LevelEventTableFast { get; }

    public GameplaySummonTable GameplaySummonTable { get; }

    public GuideConfig GuideConfig { get; }

    public GuideProcedure GuideProcedure { get; }

    public GameplaySkill GameplaySkill { get; }

    public DB_EnemyConfig DB_EnemyConfig { get; }

    public DB_EnemyUpgrade DB_EnemyUpgrade { get; }

    public DB_EnemyGrowth DB_EnemyGrowth { get; }

    public DB_EnemyPowerBaseAttribute DB_EnemyPowerBaseAttribute { get; }

    public GameplayConfig GameplayConfig { get; }

    public Dialogs Dialogs { get; }

    public Drop Drop { get; }

    public SubDrop SubDrop { get; }

    public Prop Prop { get; }

    public Timeline Timeline { get; }

    public Npc Npc { get; }

    public BossHealthBar BossHealthBar { get; }

    public DB_EnemyRefreshGroup DB_EnemyRefreshGroup { get; }

    public DB_EnemyRefreshGlobalConfig DB_EnemyRefreshGlobalConfig { get; }

    public ClueConfigs ClueConfigs { get; }

    public GameplayObjectTable GameplayObjectTable { get; }

    public Tip Tip { get; }

    public TipAnim TipAnim { get; }

    public LevelExpTable LevelExpTable { get; }

    public ExpConfigTable ExpConfigTable { get; }

    public PlayerTable PlayerTable { get; }

    /// <summary>
    /// Loaded last, so a decoding error here appears only after the other 62 tables have been
    /// decoded.
    /// </summary>
    public LevelTabel LevelTabel { get; }
}

/*
 * Tests the table registry from file names to linked rows. Building a Tables object asks a loader
 * for each file by name, decodes it and then links rows that refer to each other. Good content
 * must come out readable through the tables' different lookups. Bad content must raise
 * TableLoadException with the table's key, its file and, for decoding errors, the byte offset.
 * Most damage cases swap one file in the sample set and build again.
 */
using Game.Tables.Core;
using cfgNoHotfix.Gameplay;
using cfgNoHotfix.Skill;

namespace Game.Tests.Tables;

public sealed class RegistryTests
{
    // The file of every table, in the order the registry loads and links them.
    private static readonly string[] s_fileOrder =
    [
        "i18n_db_texturepathinprefabconfig", "i18n_db_stringincode", "i18n_db_stringinserver", "i18n_db_stringinprefab",
        "i18n_db_stringinconfig", "skill_camprelationtable", "sound_db_sound", "sound_db_soundspecialconfig",
        "gameplaycue_hitmaterialtable", "skill_dynamiceffecttable", "skill_summoneffecttable", "battletag_tagtable",
        "skill_instanteffecttable", "skill_modelskillanimationtable", "skill_skilltable", "skill_attributetable",
        "gameeffectinteraction_combinetriggertable", "skill_buffeffecttable", "skill_durationeffecttable",
        "skill_trapeffecttable", "skill_firebulleteffecttable", "skill_skilleffectgrouptable",
        "skill_skilleffectgrouplogicpresettable", "skill_skillselecttargetlogicpresettable", "gameplaycue_gameplaycuetable",
        "gameplaycue_statuscuetable", "skill_moveeffecttable", "gameplay_area", "gameplay_buff_bufftable",
        "gameplay_buff_bufftablehard", "gameplay_buff_randombuffpool", "gameplay_buff_speciallevelbuffpool",
        "gameplay_buff_evilselect", "gameplay_buff_evilselectbuffpool", "gameplay_missions", "gameplay_leveleventtable",
        "gameplay_leveleventtablefast", "gameplay_gameplaysummontable", "gameplay_guideconfig", "gameplay_guideprocedure",
        "gameplay_gameplayskill", "gameplay_db_enemyconfig", "gameplay_db_enemyupgrade", "gameplay_db_enemygrowth",
        "gameplay_db_enemypowerbaseattribute", "gameplay_gameplayconfig", "gameplay_dialogs", "gameplay_drop",
        "gameplay_subdrop", "gameplay_prop_prop", "gameplay_timeline", "gameplay_npc", "gameplay_bosshealthbar",
        "gameplay_db_enemyrefreshgroup", "gameplay_db_enemyrefreshglobalconfig", "gameplay_clueconfigs",
        "gameplay_gameplayobjecttable", "gameplay_tip", "gameplay_tipanim", "gameplay_levelexptable",
        "gameplay_expconfigtable", "gameplay_player_playertable", "gameplay_disasterroad_leveltabel",
    ];

    [Fact]
    public void The_registry_asks_for_every_table_file_once_in_registry_order()
    {
        Dictionary<string, byte[]> files = SampleTables.Files();
        var asked = new List<string>();
        // Construction alone does the loading, so the object can be dropped. Comparing the whole
        // list catches a file that is skipped, asked for twice or out of turn.
        _ = new cfgNoHotfix.Tables(name =>
        {
            asked.Add(name);
            return new ByteBuf(files[name]);
        });
        Assert.Equal(s_fileOrder, asked);
    }

    [Fact]
    public void The_file_name_is_the_lower_case_key_with_underscores()
    {
        // The dots of the key turn into underscores and the letters become lower case.
        Assert.Equal("gameplay_player_playertable", cfgNoHotfix.Tables.FileNameOf("Gameplay.Player.PlayerTable"));
    }

    [Fact]
    public void The_sample_content_decodes_into_every_table_mode()
    {
        cfgNoHotfix.Tables tables = SampleTables.Build();

        // The lines below go through the kinds of table: rows found by a key, one-row tables whose
        // fields are read straight from the table, and a table keyed by model and skill together.
        // The pair lookup gives null when the model has no such row.
        Assert.Equal("救援完成", tables.DB_StringInServer.Get("Server_RescueComplete").Zh);
        Assert.Equal(2.5f, tables.GameplayConfig.BasicPickRange);
        Assert.Equal(new System.Numerics.Vector2(0, 12), tables.GameplayConfig.CameraOffset);
        Assert.Equal(60, tables.DB_EnemyRefreshGlobalConfig.RandomRefreshEnemyLimit);
        Assert.Equal(2, tables.LevelEventTable.GetEventStates(1).Count);
        Assert.Equal(1200f, tables.PlayerTable[1].InitAttributes["MaxHealth"]);
        Assert.Equal("tip_boss", tables.TipAnim.Get(TipType.Boss).AnimationName);
        Assert.Equal("dash", tables.ModelSkillAnimationTable.Get("Hero_Lin", "冲刺")?.AnimationName);
        Assert.Null(tables.ModelSkillAnimationTable.Get("Hero_Mo", "冲刺"));
        // Both tables have a row 1, and each must keep its own text.
        Assert.NotEqual(tables.BuffTable[1].BuffDesc, tables.BuffTableHard[1].BuffDesc);
    }

    [Fact]
    public void Map_lookups_of_an_absent_key_give_null_or_fail()
    {
        SkillTable skills = SampleTables.Build().SkillTable;
        Assert.Null(skills.GetOrDefault(-5));
        // Get and the indexer throw for an absent key; GetOrDefault is the one to use when a key
        // may be missing.
        Assert.Throws<KeyNotFoundException>(() => skills.Get(-5));
        Assert.Throws<KeyNotFoundException>(() => skills[-5]);
        Assert.Equal(10001, skills[10001].SkillId);
        // Equal counts show that the list and the map hold the same number of rows.
        Assert.Equal(skills.DataList.Count, skills.DataMap.Count);
    }

    /// <summary>
    /// The second array is the count -1 in compact form. A map table takes it as no rows, unlike a
    /// list field inside a row, where a negative count is an error.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00 })]
    [InlineData(new byte[] { 0xF0, 0xFF, 0xFF, 0xFF, 0xFF })]
    public void A_map_table_with_no_rows_or_a_negative_count_is_empty(byte[] bytes)
    {
        cfgNoHotfix.Tables tables = SampleTables.BuildWith("gameplay_levelexptable", bytes);
        Assert.Empty(tables.LevelExpTable.DataList);
        Assert.Null(tables.LevelExpTable.GetOrDefault(1));
    }

    [Fact]
    public void A_huge_damaged_row_count_fails_where_the_data_ends_and_allocates_no_more_than_the_data()
    {
        // 2^28 skills claimed over one row's bytes.
        byte[] one = SampleTables.Encode("skill_skilltable", """[{ "SkillId": 1 }]""");
        // The single row's count fits in one byte, so one[1..] is the bare row. The five bytes
        // before it claim 2^28 rows instead.
        byte[] damaged = [0xF0, 0x10, 0x00, 0x00, 0x00, .. one[1..]];
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The table is built directly, without the registry, so the decoder's own exception
        // arrives unwrapped.
        Assert.Throws<TableDataException>(() => new SkillTable(new ByteBuf(damaged)));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100_000);
    }

    [Fact]
    public void Bytes_after_the_last_row_are_ignored()
    {
        // The row count at the start decides where reading stops, so the two added bytes are never
        // decoded and the three sample rows remain.
        byte[] file = [.. SampleTables.Files()["gameplay_levelexptable"], 0xDE, 0xAD];
        Assert.Equal(3, SampleTables.BuildWith("gameplay_levelexptable", file).LevelExpTable.DataList.Count);
    }

    [Fact]
    public void A_missing_file_fails_with_the_loaders_error_naming_the_file()
    {
        string folder = Directory.CreateTempSubdirectory("tables").FullName;
        try
        {
            foreach ((string name, byte[] bytes) in SampleTables.Files())
            {
                if (name != "gameplay_tip")
                {
                    File.WriteAllBytes(Path.Combine(folder, name + ".bytes"), bytes);
                }
            }

            // The loader's exception must come through as it is. Assert.Throws wants this exact
            // type, so wrapping it in TableLoadException would fail here.
            var e = Assert.Throws<FileNotFoundException>(() => new cfgNoHotfix.Tables(new FolderTableLoader(folder).Load));
            Assert.Contains(Path.Combine(folder, "gameplay_tip.bytes"), e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_folder_loader_reads_the_committed_content()
    {
        var loader = new FolderTableLoader(TableGen.TableContent.OutputFolder(SampleTables.RepositoryRoot));
        Assert.NotEmpty(new cfgNoHotfix.Tables(loader.Load).SkillTable.DataList);
    }

    /// <summary>
    /// Each row gives a label, the table's key, a function that makes the damaged bytes from the
    /// intact files, and the expected inner exception with a piece of its message. In the two-row
    /// case the one-byte count is cut off and the row is repeated after a count of 2. The
    /// hand-written exp table has level 1 twice, with 10 and with 20. The Drop bytes are one row
    /// whose list count is -2.
    /// </summary>
    public static TheoryData<string, string, Func<Dictionary<string, byte[]>, byte[]>, Type, string> DamagedFiles => new()
    {
        {
            "a skill file cut inside its last row", "Skill.SkillTable",
            files => files["skill_skilltable"][..^3], typeof(TableDataException), "passes the end of the data"
        },
        {
            "a one-row table holding no row", "Gameplay.GameplayConfig",
            _ => [0x00], typeof(TableDataException), "table mode=one, but size != 1"
        },
        {
            "a one-row table holding two rows", "Gameplay.DB_EnemyRefreshGlobalConfig",
            files => [0x02, .. files["gameplay_db_enemyrefreshglobalconfig"][1..], .. files["gameplay_db_enemyrefreshglobalconfig"][1..]],
            typeof(TableDataException), "table mode=one, but size != 1"
        },
        {
            "two rows with one key", "Gameplay.LevelExpTable",
            // Written by hand: the table tool refuses a repeated key.
            _ => [0x02, 0x01, 0x0A, 0x01, 0x14],
            typeof(ArgumentException), "same key"
        },
        {
            "two rows with one model and skill pair", "Skill.ModelSkillAnimationTable",
            _ => TwoAnimationsOfOnePair(),
            typeof(ArgumentException), "same key"
        },
        {
            "a list field with a negative count", "Gameplay.Drop",
            _ => [0x01, 0x01, 0xF0, 0xFF, 0xFF, 0xFF, 0xFE, 0x01], typeof(TableDataException), "Negative count"
        },
        {
            "an enable condition that names no kind", "Skill.SkillTable",
            _ => SampleTables.Encode("skill_skilltable", """[{ "SkillId": 1, "EnableSkillCondition": "Sometimes,true" }]"""),
            typeof(FormatException), "Sometimes"
        },
    };

    // Written by hand: the table tool refuses a repeated pair.
    private static byte[] TwoAnimationsOfOnePair()
    {
        var writer = new TableGen.ByteBufWriter();
        writer.WriteSize(2);
        // Two identical rows after a count of 2. The strings and the float must be written in the
        // order in which the table reads its fields.
        for (int i = 0; i < 2; i++)
        {
            writer.WriteString("A");
            writer.WriteString("B");
            writer.WriteString("attack");
            writer.WriteFloat(1f);
        }

        return writer.ToArray();
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_fails_naming_its_table_and_offset(string what, string key, Func<Dictionary<string, byte[]>, byte[]> damage, Type inner, string innerText)
    {
        Dictionary<string, byte[]> files = SampleTables.Files();
        string file = cfgNoHotfix.Tables.FileNameOf(key);
        // The function gets the files while they are still intact, and its result then replaces
        // the one file under test.
        files[file] = damage(files);

        var e = Assert.Throws<TableLoadException>(() => SampleTables.Build(files));

        Assert.Equal(key, e.TableKey);
        Assert.Equal(file, e.FileName);
        Assert.NotNull(e.Offset);
        // The file's length is itself a valid offset, since a read can fail right at the end of
        // the data.
        Assert.InRange(e.Offset.Value, 0, files[file].Length);
        Assert.Contains($"'{key}'", e.Message, StringComparison.Ordinal);
        Assert.Contains($"byte offset {e.Offset}", e.Message, StringComparison.Ordinal);
        // Accepts derived types too, so the decoder may throw something more specific than the
        // type listed.
        Assert.IsAssignableFrom(inner, e.InnerException);
        Assert.True(e.InnerException!.Message.Contains(innerText, StringComparison.Ordinal), $"{what}: {e.InnerException.Message}");
    }

    [Fact]
    public void A_cut_file_reports_the_offset_where_the_data_ran_out()
    {
        // One row of the exp table is two 1-byte ints; cutting the second row leaves [count, 1, 100, 2].
        byte[] cut = SampleTables.Encode("gameplay_levelexptable", """[{ "Level": 1, "NeedExp": 100 }, { "Level": 2, "NeedExp": 120 }]""")[..4];
        var e = Assert.Throws<TableLoadException>(() => SampleTables.BuildWith("gameplay_levelexptable", cut));
        // The bytes at 0 to 3 are read without trouble. The missing NeedExp of the second row
        // would start at 4, which is also the length of the cut file.
        Assert.Equal(4, e.Offset);
    }

    [Fact]
    public void A_skill_naming_a_missing_effect_group_fails_linking_naming_the_skill_table()
    {
        // The row decodes correctly, and only linking finds that group 424242 does not exist.
        byte[] skills = SampleTables.Encode("skill_skilltable", """[{ "SkillId": 1, "EffectGroupId": 424242 }]""");
        var e = Assert.Throws<TableLoadException>(() => SampleTables.BuildWith("skill_skilltable", skills));
        Assert.Equal("Skill.SkillTable", e.TableKey);
        // Linking works on decoded rows and no longer on bytes, so there is no offset to report.
        // Code that handles this exception must allow for null.
        Assert.Null(e.Offset);
        Assert.IsType<KeyNotFoundException>(e.InnerException);
        Assert.Contains("Skill 1 names effect group 424242", e.InnerException.Message, StringComparison.Ordinal);
    }
}

/*
 * Covers the lookups by level name: one area by its name, and the enemy refresh groups of an area.
 * Both read tables built from the sample content, and one test puts a handmade area file in its
 * place. A miss gives null for an area and an empty sequence for groups. Once a level has been
 * looked up, further lookups in it must not allocate.
 */
using cfgNoHotfix.Gameplay;

namespace Game.Tests.Tables;

public sealed class LevelCacheTests
{
    private const string Level = "DisasterRoad_Level01";

    [Fact]
    public void Areas_are_found_by_level_and_name()
    {
        Area areas = SampleTables.Build().Area;
        Assert.Equal("加油站", areas.GetAreaConfig(Level, "RescuePoint_1")?.AreaDisplayName);
        Assert.Equal("仓库", areas.GetAreaConfig("DisasterRoad_Level02", "RescuePoint_1")?.AreaDisplayName);
        Assert.Null(areas.GetAreaConfig(Level, "Nowhere"));
        Assert.Null(areas.GetAreaConfig("NoSuchLevel", "Outside"));
    }

    [Fact]
    public void A_repeated_area_name_in_a_level_finds_the_later_row()
    {
        byte[] file = SampleTables.Encode("gameplay_area", """
            [{ "LevelName": "L", "AreaName": "A", "AreaId": 1 }, { "LevelName": "L", "AreaName": "A", "AreaId": 2 }]
            """);
        // Both rows have the key L and A; the later one replaces the earlier, so id 2 is found and
        // no error is raised.
        Assert.Equal(2, SampleTables.BuildWith("gameplay_area", file).Area.GetAreaConfig("L", "A")?.AreaId);
    }

    [Fact]
    public void Refresh_groups_are_found_by_level_and_area_in_file_order()
    {
        DB_EnemyRefreshGroup groups = SampleTables.Build().DB_EnemyRefreshGroup;
        Assert.Equal([1, 2], groups.GetEnemyRefreshGroups(Level, "Outside").Select(g => g.Id));
        Assert.Equal([3], groups.GetEnemyRefreshGroups(Level, "Middle").Select(g => g.Id));
        Assert.Equal([4], groups.GetEnemyRefreshGroups("DisasterRoad_Level02", "Outside").Select(g => g.Id));
        Assert.Empty(groups.GetEnemyRefreshGroups(Level, "RescuePoint_1"));
        Assert.Empty(groups.GetEnemyRefreshGroups("NoSuchLevel", "Outside"));
    }

    [Fact]
    public void Lookups_of_a_cached_level_allocate_nothing()
    {
        cfgNoHotfix.Tables tables = SampleTables.Build();
        // These first lookups may build caches, so they run before the byte count is taken. The
        // area "Nowhere" is not looked up here, so a miss in a level already seen must be free at
        // once.
        tables.Area.GetAreaConfig(Level, "Middle");
        tables.DB_EnemyRefreshGroup.GetEnemyRefreshGroups(Level, "Outside");
        tables.DB_EnemyRefreshGroup.GetEnemyRefreshGroups(Level, "Nowhere");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            tables.Area.GetAreaConfig(Level, "Middle");
            tables.Area.GetAreaConfig(Level, "Nowhere");
            tables.DB_EnemyRefreshGroup.GetEnemyRefreshGroups(Level, "Outside");
            tables.DB_EnemyRefreshGroup.GetEnemyRefreshGroups(Level, "Nowhere");
            tables.SkillTable.GetOrDefault(10001);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/*
 * Covers how level layouts are written by SerializerLib and loaded by LevelInfoManager. Layout
 * builds one known level; tests serialise it or hand-written JSON, store the bytes under
 * "Info/Level/" plus a name, and call ChangeLevelInfo with that name. The manager refills a single
 * LevelInfo object, so what a later file lacks, or fails to deliver, decides which earlier values
 * survive. The packaged resources are a static setting, swapped in the constructor and put back in
 * Dispose.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Tests;

/// <summary>
/// The collection keeps this class from running alongside others in it that also swap
/// DesignDataSettings.Resources.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class DesignDataLevelTests : IDisposable
{
    readonly IPackagedResources m_saved = DesignDataSettings.Resources;
    readonly DesignDataResources m_resources = new();
    readonly LogRecorder m_log = new();

    public DesignDataLevelTests()
    {
        DesignDataSettings.Resources = m_resources;
    }

    public void Dispose()
    {
        m_log.Dispose();
        DesignDataSettings.Resources = m_saved;
    }

    /// <summary>
    /// Builds groups with indices 1 to 3 and two spawns in each, six in total. Unit ids are 7 - s *
    /// 4, so 7 then 3; positions are (g, 0.5, s). Group 1 leads to 2 and 3, the others to 2.
    /// </summary>
    static LevelInfo Layout()
    {
        var level = new LevelInfo { m_strLevelInfoName = "Stage_001", m_strMainBGM = "BGM_Field", m_strBossBGM = "BGM_Boss", m_strSceneName = "Map_Forest" };
        for (var g = 0; g < 3; g++)
        {
            var group = new SpawnGroup { m_nIndex = g + 1 };
            group.m_listNextIndex.AddRange(g == 0 ? [2, 3] : [2]);
            for (var s = 0; s < 2; s++)
                group.m_listSpawn.Add(new Spawn { m_nIndex = s, m_nUnitIndex = 7 - s * 4, m_vPos = new Vector3(g, 0.5f, s), m_vDir = Vector3.Forward, m_fScale = 1f });
            level.m_listSpawnGroup.Add(group);
        }
        return level;
    }

    [Fact]
    public void Written_levels_read_back_through_the_packaged_resources()
    {
        // The file merely carries the bytes from the writer to the in-memory resources, so it can
        // be deleted before the level is loaded.
        var path = Path.Combine(Path.GetTempPath(), $"level-{Guid.NewGuid():N}");
        try
        {
            SerializerLib.SaveToBinaryJson(path, Layout(), true, false);
            m_resources["Info/Level/Stage_001"] = File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
        var manager = new LevelInfoManager();
        manager.ChangeLevelInfo("Stage_001");
        var level = manager.GetLevelInfo();
        Assert.Equal("Map_Forest", level.m_strSceneName);
        Assert.Equal(3, level.GetSpawnGroupCount());
        Assert.Equal(6, level.GetSpawnUnitCount());
        // The six spawns hold 7, 3, 7, 3, 7, 3; the expected list has duplicates removed and is in
        // ascending order.
        Assert.Equal([3, 7], level.GetSpawnUnitID());
        // The lookup goes by m_nIndex, not by list position: position 1 would be the second group,
        // whose next list is [2].
        Assert.Equal([2, 3], level.GetSpawnGroup(1)!.m_listNextIndex);
        Assert.Null(level.GetSpawnGroup(9));
        var spawn = level.m_listSpawnGroup[2].GetSpawn(1)!;
        Assert.True(spawn.m_vPos == new Vector3(2f, 0.5f, 1f));
        Assert.Equal(1f, spawn.m_fScale);
        // With two spawns in the group, -1 and 2 lie just outside the valid range 0 to 1 and give
        // null instead of throwing.
        Assert.Null(level.m_listSpawnGroup[0].GetSpawn(-1));
        Assert.Null(level.m_listSpawnGroup[0].GetSpawn(2));
        Assert.Same(level, manager.GetLevelInfo());
    }

    [Fact]
    public void The_file_text_is_the_editor_form()
    {
        // With false the bytes are plain UTF-8 JSON and can be compared as text. Whole floats keep
        // a decimal ("0.0"), and lines end in "\n" with two-space indents.
        var text = System.Text.Encoding.UTF8.GetString(SerializerLib.GetBinaryDataJson(Layout(), false));
        Assert.StartsWith("{\n  \"LevelInfoName\": \"Stage_001\",\n  \"MainBGM\": \"BGM_Field\",", text);
        Assert.Contains("\"posX\": 0.0,", text);
        Assert.Contains("\"posY\": 0.5,", text);
        Assert.Contains("\"NextIndexList\": [\n        2,\n        3\n      ]", text);
    }

    [Fact]
    public void A_new_file_keeps_texts_it_lacks_and_rebuilds_the_groups()
    {
        var manager = new LevelInfoManager();
        m_resources["Info/Level/A"] = SerializerLib.GetBinaryDataJson(Layout(), true);
        // Hand-written JSON goes through EncryptByte to take the form the loader reads. It omits
        // both BGM names and holds two values of the wrong type.
        m_resources["Info/Level/B"] = SerializerLib.EncryptByte(
            "{\"SceneName\": \"Map_Cave\", \"SpawnGroupList\": [{\"index\": 1, \"NextIndexList\": [\"x\", 2], \"SpawnList\": [{\"index\": \"bad\"}]}]}"u8.ToArray());
        manager.ChangeLevelInfo("A");
        manager.ChangeLevelInfo("B");
        var level = manager.GetLevelInfo();
        Assert.Equal("BGM_Boss", level.m_strBossBGM);
        Assert.Equal("Map_Cave", level.m_strSceneName);
        var group = Assert.Single(level.m_listSpawnGroup);
        // The text "x" is read as 0 and keeps its place, giving [0, 2]. The spawn with the bad
        // index is likewise kept, not dropped.
        Assert.Equal([0, 2], group.m_listNextIndex);
        Assert.Single(group.m_listSpawn);

        m_resources["Info/Level/C"] = SerializerLib.EncryptByte("{\"SceneName\": \"Map_Empty\"}"u8.ToArray());
        manager.ChangeLevelInfo("C");
        // A file without a group list empties the groups instead of keeping B's. The reference was
        // taken before C was loaded, so this also shows that the same object is refilled.
        Assert.Equal(0, level.GetSpawnGroupCount());
    }

    [Fact]
    public void A_missing_or_unreadable_level_leaves_the_previous_one()
    {
        var manager = new LevelInfoManager();
        m_resources["Info/Level/A"] = SerializerLib.GetBinaryDataJson(Layout(), true);
        manager.ChangeLevelInfo("A");
        manager.ChangeLevelInfo("Nowhere");
        // One failed change logs this same warning twice, and the count pins that.
        Assert.Equal(2, m_log.Count(e => e == (LogLevel.Warning, "File is null - Path :Info/Level/Nowhere")));
        m_resources["Info/Level/Garbage"] = [1, 2, 3, 4, 5, 6, 7, 8];
        manager.ChangeLevelInfo("Garbage");
        // Neither the missing name nor the unreadable bytes may clear what A loaded.
        Assert.Equal("Map_Forest", manager.GetLevelInfo().m_strSceneName);
        Assert.Equal(3, manager.GetLevelInfo().GetSpawnGroupCount());
    }
}

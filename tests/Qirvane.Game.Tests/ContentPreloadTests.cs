using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class ContentPreloadTests : IDisposable
{
    /// <summary>
    /// Writes each request as one line of text, so a test can compare kind, index, count and order
    /// in a single assertion.
    /// </summary>
    sealed class RecordingPools : IUnitObjectPoolPreload
    {
        public readonly List<string> Calls = [];

        public void CreateMonsterPreResource(rtDataMonster dataMonster, int nMaxCount) => Calls.Add($"monster {dataMonster.Index} x{nMaxCount}");

        public void CreateSpawnPreResource(rtDataUnit dataUnit, int nMaxCount) => Calls.Add($"summon {dataUnit.Index} x{nMaxCount}");

        /// <summary>
        /// The separate prefix shows which of the two summon methods was called, which the index
        /// and count alone would not.
        /// </summary>
        public void CreateSpawnPreResource_ing(rtDataUnit dataUnit, Dictionary<string, string> dicEffectName, int nMaxCount) =>
            Calls.Add($"summon now {dataUnit.Index} x{nMaxCount}");
    }

    readonly HeadlessHost m_host;
    readonly RecordingPools m_pools = new();
    readonly rtDataMethod m_method = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the hook as it was before
    /// the constructor replaces it.
    /// </summary>
    readonly Func<IUnitObjectPoolPreload?> m_previousPools = GameResourceManager.UnitObjectPools;

    public ContentPreloadTests()
    {
        // The old state is cleared first, then the empty registry is installed, and only then is
        // the world created. The tests add their rows afterwards through the same m_method, so the
        // game code reads them without another Init.
        SceneSingletonStatics.ResetAll();
        qirDataManager.ResetForRestart();
        theManagerData.Instance.Init(m_method);
        m_host = new HeadlessHost();
        GameResourceManager.UnitObjectPools = () => m_pools;
    }

    public void Dispose()
    {
        // The hook goes back first, so nothing that runs later can reach this test's recorder; the
        // statics are reset once the host is gone.
        GameResourceManager.UnitObjectPools = m_previousPools;
        m_host.Dispose();
        qirDataManager.ResetForRestart();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>
    /// Alloc creates the row under the table and index given, and the tests then fill in its
    /// fields. The cast fails if the table's row class is not T.
    /// </summary>
    T Row<T>(rtDataEnum.TABLE table, int index) where T : rtData => (T)m_method.Alloc(table, index, out _)!;

    rtDataMonster Monster(int index, params rtDataSkill[] skills)
    {
        var monster = Row<rtDataMonster>(rtDataEnum.TABLE.Monster, index);
        monster.m_strPrefab = "Monster" + index;
        foreach (var skill in skills) monster.linkSkillActive.AppendLinkData(skill.Index, skill);
        return monster;
    }

    /// <summary>
    /// Buff indexes start at ten times the skill's index: skill 1 with four buffs gets 10 to 13,
    /// skill 5 starts at 50. More than ten buffs would run into the next skill's range. The unit is
    /// passed as text, so a test can also name something that is no unit.
    /// </summary>
    rtDataSkill SummoningSkill(int index, params (string Unit, int Count)[] buffs)
    {
        var skill = Row<rtDataSkill>(rtDataEnum.TABLE.Skill, index);
        var buffIndex = index * 10;
        foreach (var (unit, count) in buffs)
        {
            var buff = Row<rtDataBuff>(rtDataEnum.TABLE.Buff, buffIndex++);
            buff.m_eBuffType = CommDefine.BuffType.BT_Spawn;
            buff.m_strBuffValue = unit;
            buff.m_nBuffValue = count;
            skill.linkBuff.AppendLinkData(buff.Index, buff);
        }
        return skill;
    }

    /// <summary>
    /// Each array is one spawn group and each number the slot index of one spawn point, so
    /// Level([1, 1, 0], [1]) makes a group of three points and a group of one.
    /// </summary>
    static LevelInfo Level(params int[][] groups)
    {
        var level = new LevelInfo();
        foreach (var slots in groups)
        {
            var group = new SpawnGroup();
            foreach (var slot in slots) group.m_listSpawn.Add(new Spawn { m_nIndex = slot });
            level.m_listSpawnGroup.Add(group);
        }
        return level;
    }

    /// <summary>
    /// Steps the host until the coroutine is done and fails if it is not done within the limit, so
    /// the recorded calls are complete when a test reads them.
    /// </summary>
    void Run(System.Collections.IEnumerator routine)
    {
        var running = GameResourceManager.Instance!.StartRoutine(routine)!;
        Assert.True(m_host.StepUntil(() => running.IsDone, 50));
    }

    [Fact]
    public void An_adventure_stage_preloads_its_slots_boss_troops_and_summons()
    {
        Row<rtDataUnit>(rtDataEnum.TABLE.Unit, 50).m_strPrefab = "Imp";
        // Unit 50 is named twice, with 2 and 4, and ends as one call for 4, not 6. The text that
        // is no number and unit 77, which has no row, lead to no call.
        var summoner = SummoningSkill(1, ("50", 2), ("50", 4), ("not a unit", 9), ("77", 3));
        var wolf = Monster(1, summoner);
        var bat = Monster(2);
        var boss = Monster(3);
        var stage = Row<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage, 1001);
        stage.m_eStageType = CommDefine.StageType.ST_Adventure;
        // The wolf fills slots 0 and 2, yet the pools are asked for it once; the bat is both a
        // slot monster and a boss troop, and is also asked for once.
        foreach (var m in new[] { wolf, bat, wolf }) stage.linkMonsterList.AppendLinkData(m.Index, m);
        stage.m_arrayMonsterSpawnCount = [3, 5, 2];
        stage.linkBossMonster.AppendLinkData(boss.Index, boss);
        stage.linkBossTroopMonsterList.AppendLinkData(bat.Index, bat);
        stage.linkBossTroopMonsterList.AppendLinkData(bat.Index, bat);
        var wing = Row<rtDataEquip>(rtDataEnum.TABLE.Equip, 900);
        wing.m_eEquipType = CommDefine.EquipType.ET_Wing;

        Run(GameResourceManager.Instance!.StartMonsterPreLoading(Level([1, 1, 0], [1]), stage, null));

        Assert.Equal(["monster 1 x3", "monster 2 x4", "monster 3 x1", "summon 50 x4"], m_pools.Calls);
    }

    [Fact]
    public void Hunts_preload_every_boss_of_their_rank_and_duels_none()
    {
        var bosses = new[] { Monster(1), Monster(2), Monster(3) };
        var ranks = new[] { CommDefine.StageRank.SR_2, CommDefine.StageRank.SR_1, CommDefine.StageRank.SR_2 };
        rtDataNamedStage? entered = null;
        for (var i = 0; i < 3; i++)
        {
            var named = Row<rtDataNamedStage>(rtDataEnum.TABLE.NamedStage, 2001 + i);
            named.m_eStageType = CommDefine.StageType.ST_NamedHunter;
            named.m_eStageRank = ranks[i];
            named.linkBossMonster.AppendLinkData(bosses[i].Index, bosses[i]);
            // The first hunt, of rank SR_2, is the one entered. Hunts 1 and 3 share that rank, so
            // bosses 1 and 3 are expected and boss 2 is not.
            entered ??= named;
        }
        Run(GameResourceManager.Instance!.StartMonsterPreLoading(Level(), entered!, null));
        Assert.Equal(["monster 1 x1", "monster 3 x1"], m_pools.Calls);

        // Without this the hunt's two calls would still be in the list when the duel is checked
        // for none.
        m_pools.Calls.Clear();
        var duel = Row<rtDataStage>(rtDataEnum.TABLE.Stage, 3001);
        duel.m_eStageType = CommDefine.StageType.ST_PVP;
        Run(GameResourceManager.Instance!.StartMonsterPreLoading(Level(), duel, null));
        Assert.Empty(m_pools.Calls);

        Row<rtDataUnit>(rtDataEnum.TABLE.Unit, 60);
        var effects = new Dictionary<string, string>();
        Run(GameResourceManager.Instance!.StartSpawnPreLoading_ing([SummoningSkill(5, ("60", 1))], effects));
        Assert.Equal(["summon now 60 x1"], m_pools.Calls);
    }

    [Fact]
    public void A_sound_only_under_the_music_folder_is_found_there_and_cached()
    {
        var root = Path.Combine(Path.GetTempPath(), "qirvane-resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Sound", "BGM"));
        File.WriteAllText(Path.Combine(root, "Sound", "BGM", "BGM_Title.clip"), "2");
        try
        {
            m_host.World.SetService(new ResourceLibrary(root, ContentDecoders.Create()));
            var manager = GameResourceManager.Instance!;
            var title = manager.GetAudioClip("BGM_Title");
            Assert.Equal(2f, title!.Length);
            // With the file gone, the second request can only be answered from the cache, and must
            // give the same object.
            File.Delete(Path.Combine(root, "Sound", "BGM", "BGM_Title.clip"));
            Assert.Same(title, manager.GetAudioClip("BGM_Title"));
            Assert.Null(manager.GetUIPrefab(""));
            Assert.Null(manager.GetSprite("Missing"));
            Assert.Equal(["tpl", "ogg", "wav"], manager.AudioCache.GetResourceExtensionName());

            manager.DelAudioClip("BGM_Title");
            Assert.True(title.IsReleased);
            Assert.Equal(0, manager.AudioCache.GetCount());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Sounds_dropped_all_at_once_are_read_afresh_not_served_released()
    {
        var root = Path.Combine(Path.GetTempPath(), "qirvane-resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Sound"));
        File.WriteAllText(Path.Combine(root, "Sound", "Ui_SoundFX_Page.clip"), "1");
        try
        {
            m_host.World.SetService(new ResourceLibrary(root, ContentDecoders.Create()));
            var cache = GameResourceManager.Instance!.AudioCache;
            var first = cache.GetResource("Ui_SoundFX_Page")!;

            cache.AllDestroy();

            Assert.True(first.IsReleased);
            Assert.Equal(0, cache.GetCount());
            // The file is still on disk, so the cache has to read it again; handing back the first
            // clip would give the caller a released one.
            var again = cache.GetResource("Ui_SoundFX_Page");
            Assert.NotNull(again);
            Assert.NotSame(first, again);
            Assert.False(again.IsReleased);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

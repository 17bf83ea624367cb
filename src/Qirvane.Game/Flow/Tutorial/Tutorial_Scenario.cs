/*
 * Holds one tutorial row and decides when it starts. Worker tests the row's phase, stage type,
 * class and extra condition in turn against the player's present state; the manager schedules the
 * process named in the row when it answers true, and calls Complete when the tutorial is finished.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>One tutorial row with its run state: registered, working once its trigger held, complete once cleared.</summary>
public class Tutorial_Scenario : IScenario
{
    public Tutorial_Scenario(int index, rtDataTutorial row)
    {
        this.index = index;
        order = row.m_nOrder;
        cond_gamePhase = row.m_btCond_gamePhase;
        cond_stageType = row.m_btCond_stageType;
        cond_tutorialType = row.m_btCond_tutorialType;
        cond_jobClass = row.m_nCond_jobClass;
        condition_arg = row.m_nCondition_arg;
        process = row.m_strProcess;
        process_arg = row.m_nProcess_arg;
        process_unlock = row.m_btProcess_unlock;
        process_delay = row.m_fProcess_delay;
        exception_message = row.m_strException_message;
    }

    public int index { get; }
    /// <summary>
    /// The index of the scenario that has to be cleared first; 0 means none.
    /// </summary>
    public int order { get; }
    public byte cond_gamePhase { get; }
    public byte cond_stageType { get; }
    public byte cond_tutorialType { get; }
    /// <summary>
    /// 0 lets any class pass; otherwise the selected hero's item index must equal it, so a missing
    /// hero fails.
    /// </summary>
    public int cond_jobClass { get; }
    public int condition_arg { get; }
    public string process { get; }
    public int process_arg { get; }
    public byte process_unlock { get; }
    public float process_delay { get; }
    public string exception_message { get; }

    public bool isWorking { get; private set; }
    public bool isComplete { get; private set; }

    public void Complete()
    {
        isWorking = false;
        isComplete = true;
    }

    /// <summary>The trigger test at a change of the watched phase; a true answer makes the scenario working.</summary>
    public bool Worker(InGamePhaseType phase, UIGameManager? pUIGameManager)
    {
        if (isComplete || cond_gamePhase != (byte)phase) return false;
        var info = PlayerGameInfo.Instance;
        var stage = info?.GetDataStage();
        if (stage is null || cond_stageType != (byte)stage.m_eStageType) return false;
        var hero = info!.GetCurSelectCharacterItemInfo();
        if (cond_jobClass != 0 && hero?.GetItemIndex() != cond_jobClass) return false;
        // The returns above leave isWorking as it was, so a scenario that is running survives a
        // change to another phase. Here it is set anew either way.
        isWorking = Extra(hero, stage.Index);
        return isWorking;
    }

    /// <summary>
    /// Levels and skill counts hold from the argument upwards, while the stage number must match
    /// exactly: with 10, level 12 passes but stage 12 does not. A kind not listed adds no
    /// condition.
    /// </summary>
    bool Extra(ItemInfoCharacter? hero, int stageIndex) => (E_TutorialCondition)cond_tutorialType switch
    {
        E_TutorialCondition.player_level => hero is not null && hero.GetCharacterLevel() >= condition_arg,
        E_TutorialCondition.stage_number => stageIndex == condition_arg,
        E_TutorialCondition.learn_skill => hero is not null && OpenSkillCount(hero) >= condition_arg,
        E_TutorialCondition.class_change => hero is not null && hero.IsUpgradeUnit(),
        _ => true,
    };

    /// <summary>
    /// Uses the same level rule as NthOpenSkill in the manager, so a count of n means an n-th skill
    /// exists there.
    /// </summary>
    static int OpenSkillCount(ItemInfoCharacter hero)
    {
        var level = hero.GetCharacterLevel();
        var count = 0;
        foreach (var skill in hero.GetUnitDataActiveSkillList())
            if (skill.m_ActiveLevel <= level) count++;
        return count;
    }
}

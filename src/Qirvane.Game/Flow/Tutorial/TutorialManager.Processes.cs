/*
 * Runs the tutorial processes that are started by method name after a delay. Schedule queues a
 * scenario under the process name and invokes that name; when the process runs, it takes the
 * scenario back with TakeScenario and stops if that scenario is no longer working. A run that must
 * show something while another pop-up is open is put off and scheduled again. Otherwise it opens
 * the tutorial overlay or an unlock notice, and the scenario is cleared by its id from there.
 * Queued scenarios and pending runs have to stay paired, one for one.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Tutorial;

/// <summary>The processes the tutorial rows name, each bound to the scenario that scheduled it.</summary>
public sealed partial class TutorialManager
{
    public const float RetrySeconds = 1f;
    public const float RestartSeconds = 0.1f;

    // A process runs by name after a delay; by then another scenario may be the first working one, so each scheduled
    // run carries the scenario it was scheduled for.
    readonly Dictionary<string, Queue<Tutorial_Scenario>> m_dicBound = [];

    /// <summary>
    /// The process text has to be the name of a method on this class, since Invoke finds it by
    /// name; a tutorial row's text arrives here unchanged through TriggerWorker.
    /// </summary>
    void Schedule(string process, Tutorial_Scenario scenario, float delay)
    {
        if (!m_dicBound.TryGetValue(process, out var queue)) m_dicBound[process] = queue = new Queue<Tutorial_Scenario>();
        queue.Enqueue(scenario);
        Invoke(process, delay);
    }

    /// <summary>The scenario of this run of the process, when it is still working; none means stop.</summary>
    Tutorial_Scenario? TakeScenario(string process)
    {
        if (m_dicBound.TryGetValue(process, out var queue) && queue.Count > 0)
        {
            // Removed even when it has finished, so the next run of the same process does not pick
            // up this run's scenario.
            var bound = queue.Dequeue();
            return bound.isWorking ? bound : null;
        }
        // With nothing queued, as when a process is called directly, the first working scenario
        // stands in.
        return GetWorkingScenario();
    }

    void Retry(string process, Tutorial_Scenario scenario) => Schedule(process, scenario, RetrySeconds);

    void WaitAndRestart(string process, Tutorial_Scenario scenario) => StartRoutine(WaitForFreeScreens(process, scenario));

    /// <summary>
    /// Looks once a frame, holding the scenario itself meanwhile, and queues it after the screens
    /// are free. The process tests again when it runs, so a pop-up opened during the 0.1 seconds
    /// starts another wait.
    /// </summary>
    IEnumerator WaitForFreeScreens(string process, Tutorial_Scenario scenario)
    {
        while (CheckAnotherProcess()) yield return null;
        Schedule(process, scenario, RestartSeconds);
    }

    public void proc_guide_control()
    {
        // Taken before any early return, so the entry leaves the queue even when the guide cannot
        // be shown.
        var scenario = TakeScenario(nameof(proc_guide_control));
        // The stage whose controls it points at may have been left meanwhile.
        if (PopUpManager.Instance is not { } stack || scenario is null || !Alive(pUIGameManager) || !Alive(pUIGameManager!.m_UIVirtualControl)) return;
        if (CheckAnotherProcess())
        {
            Retry(nameof(proc_guide_control), scenario);
            return;
        }
        if (stack.OpenPopUpUI(UI_ID.UI_TUTORIAL_Screen) is not UITutorialScreen overlay) return;
        overlay.proc_guide_control(scenario.index, pUIGameManager?.m_UIVirtualControl, pUIGameManager?.m_UISkill);
    }

    public void proc_guide_loot()
    {
        var scenario = TakeScenario(nameof(proc_guide_loot));
        if (PopUpManager.Instance is null || scenario is null || !Alive(pGameMode) || !Alive(pUIGameManager)) return;
        // The callback holds the scenario until the loot event reports back. It is then queued by
        // hand, without Invoke, because the popup process is called right there and takes it at
        // once.
        pUIGameManager!.EventTutorialLoot(() =>
        {
            if (!m_dicBound.TryGetValue(nameof(proc_guide_loot_popup), out var queue))
                m_dicBound[nameof(proc_guide_loot_popup)] = queue = new Queue<Tutorial_Scenario>();
            queue.Enqueue(scenario);
            proc_guide_loot_popup();
        });
    }

    public void proc_guide_loot_popup()
    {
        var scenario = TakeScenario(nameof(proc_guide_loot_popup));
        if (PopUpManager.Instance is not { } stack || scenario is null || !Alive(pGameMode) || pGameMode!.GetUIGameMode is not { } screen) return;
        if (CheckAnotherProcess())
        {
            Retry(nameof(proc_guide_loot_popup), scenario);
            return;
        }
        if (stack.OpenPopUpUI(UI_ID.UI_TUTORIAL_Screen) is not UITutorialScreen overlay) return;
        overlay.proc_guide_loot(scenario.index, (screen as UIGameModeAdventure)?.m_UILoot);
    }

    public void proc_alarm_skill()
    {
        var scenario = TakeScenario(nameof(proc_alarm_skill));
        if (scenario is null) return;
        if (CheckAnotherProcess())
        {
            WaitAndRestart(nameof(proc_alarm_skill), scenario);
            return;
        }
        // condition_arg picks the skill here and is also the count the learn_skill trigger waits
        // for: with 3, the trigger holds at three open skills and the notice names the third.
        if (NthOpenSkill(scenario.condition_arg) is not { } skill) return;
        if (SystemPopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX) is not UILineUnlockMessage notice) return;
        var id = scenario.index;
        notice.SetEvent(() => ClearTutorial(id));
        notice.SetInfo(Format("$strKey_Tutorial_ment_get_skill", qirDataManager.ToLocalize(skill.m_strViewName)), skill.m_strIconName);
    }

    public void proc_unlock()
    {
        var scenario = TakeScenario(nameof(proc_unlock));
        if (!Alive(pGameMode) || pGameMode!.GetUIGameMode is null || scenario is null) return;
        if (CheckAnotherProcess())
        {
            WaitAndRestart(nameof(proc_unlock), scenario);
            return;
        }
        var menu = (E_LockMenu)scenario.process_unlock;
        if (menu == E_LockMenu.none) return;
        // Several controls may share one menu. They are all opened before the notice is tried, and
        // the first of them supplies the name and picture.
        var entries = listLockmenu.FindAll(entry => entry.lockmenu == menu);
        foreach (var entry in entries) entry.SetActive(true);
        // With no control to name, the menu is open all the same: the scenario clears, or it would hold every later one.
        if (entries.Count == 0 || string.IsNullOrEmpty(entries[0].strImage) && string.IsNullOrEmpty(entries[0].image?.Sprite?.Name))
        {
            ClearTutorial(scenario.index);
            return;
        }
        var first = entries[0];
        if (SystemPopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_LINE_UNLOCK_MESSAGEBOX) is not UILineUnlockMessage notice) return;
        var id = scenario.index;
        notice.SetEvent(() => ClearTutorial(id));
        var name = first.MenuName();
        var text = string.IsNullOrEmpty(name) ? string.Empty : Format("$strKey_Tutorial_ment_unlock", name);
        if (first.image is not null) notice.SetInfo(text, first.image);
        else notice.SetInfo(text, first.strImage);
    }

    /// <summary>The n-th (1-based) of the hero's open skills by opening level, when it has a name and an icon.</summary>
    static rtDataSkill? NthOpenSkill(int n)
    {
        if (n <= 0 || PlayerState.PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo() is not { } hero) return null;
        var level = hero.GetCharacterLevel();
        // The sort is stable, so skills with the same opening level keep their list order. At
        // level 10 with skills opening at 1, 5 and 12, n = 2 gives the one from level 5 and n = 3
        // gives null.
        var open = hero.GetUnitDataActiveSkillList().Where(skill => skill.m_ActiveLevel <= level).OrderBy(skill => skill.m_ActiveLevel).ToList();
        if (open.Count < n) return null;
        var skill = open[n - 1];
        return string.IsNullOrEmpty(skill.m_strViewName) || string.IsNullOrEmpty(skill.m_strIconName) ? null : skill;
    }

    static string Format(string key, string arg) => string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(key), arg);
}

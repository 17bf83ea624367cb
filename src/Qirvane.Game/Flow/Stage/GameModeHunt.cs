using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A hunt whose every monster the server grants (the expedition and the rank battle): the run's stage rows, the hero
/// switch after a death, the death report and the target chosen on the screen. Each hunt names its rows, its run, its
/// screen and its phases.
/// </summary>
public abstract class GameModeHunt<TStage> : GameModeOnCopies where TStage : rtDataStage
{
    protected readonly List<TStage> m_listStage = [];

    public IReadOnlyList<TStage> GetStageList() => m_listStage;

    public abstract IHuntRun GetRun();

    /// <summary>The hunt's screen, once <see cref="GameMode.CreateUIGameMode"/> has made it.</summary>
    protected abstract UIGameModeHunt? HuntScreen { get; }

    /// <summary>The phase types of this hunt's fail and exit phases.</summary>
    protected abstract InGamePhaseType FailPhaseType { get; }

    /// <summary>Fills <see cref="m_listStage"/> with the run's rows, in table order.</summary>
    protected abstract void SelectStages();

    public override void Create(GameCameraManager? cameraManager, UIGameManager? uiGameManager, Transform? tranInventory)
    {
        m_listStage.Clear();
        SelectStages();
        BuildCopies();
        OnCopiesBuilt(uiGameManager);
        base.Create(cameraManager, uiGameManager, tranInventory);
    }

    /// <summary>Runs between building the copies and creating the stage.</summary>
    protected virtual void OnCopiesBuilt(UIGameManager? uiGameManager)
    {
    }

    /// <summary>The rows of a table whose rank is the current stage row's (every row when <paramref name="bAllRanks"/>).</summary>
    protected void TakeRows(rtDataEnum.TABLE eTable, Func<TStage, CommDefine.StageRank> rankOf, bool bAllRanks)
    {
        var current = PlayerGameInfo.Instance?.GetDataStage() as TStage;
        var rows = (theManagerData.Method?.GetTable(eTable)?.Values ?? []).OfType<TStage>().OrderBy(r => r.Index);
        foreach (var row in rows)
            if (bAllRanks || (current is not null && rankOf(row) == rankOf(current))) m_listStage.Add(row);
    }

    /// <summary>
    /// Appends the hunt's play, fail, exit, closing and clear phases in that order (the lookup by type takes the first),
    /// then the base's ready phase.
    /// </summary>
    protected void CreateHuntPhases(InGamePhasePlayHunt<TStage> play, IHuntFailPhase fail, InGamePhaseHuntExit exit, InGamePhaseEndHunt end,
        InGamePhaseHuntClear clear)
    {
        m_listGameModePhase.AddRange([play, (InGamePhase)fail, exit, end, clear]);
        base.CreateGameModePhase();
    }

    public override void InitGameModePhase()
    {
        OnChangeGameModePhase(InGamePhaseType.IGPT_Ready);
        if (GetPlayPhase() is { } play)
        {
            play.OnInit(m_listStage);
            play.SetEvent(OnDropItemEffect);
        }
        (GetGameModePahse(InGamePhaseType.IGPT_End) as InGamePhaseEndHunt)?.OnInit(PlayerGameInfo.Instance?.GetDataStage());
        (GetGameModePahse(FailPhaseType) as IHuntFailPhase)?.SetEvent(OnChangeHero);
    }

    public override void OnChangeHero(string strData)
    {
        var run = GetRun();
        run.UpdateRecord(strData);
        var wanted = run.GetSelectedHeroIndex();
        foreach (var copy in m_listCharacterItem)
            if (copy.GetItemIndex() == wanted) m_SelectedCharacterItem = copy;
        ReplaceHero();
    }

    public override void OnPlayerUnitDead(Unit unit)
    {
        m_UnitManager.OnDebuffClearMoster();
        if (m_SelectedCharacterItem is not { } hero) return;
        if (GetRun().SendHeroDead(hero.GetItemIndex(), OnHeroDeadSuccess, PopUpManager.HideLoading)) PopUpManager.ShowLoading();
    }

    public void OnHeroDeadSuccess(string strData)
    {
        GetRun().UpdateRecord(strData);
        OnChangeGameModePhase(FailPhaseType);
        m_UIGameMode?.OnPlayerUnitDead();
    }

    /// <summary>Whether the run is already ending (cleared, lost, left or closing), so that the exit control leaves it alone.</summary>
    protected bool IsRunEnding() => GetCurrentPhase() is InGamePhaseEnd or InGamePhaseHuntExit or InGamePhaseHuntClear;

    public void ChangeTargetMonster(Unit unitTarget)
    {
        m_getUIGameManager?.ChangeHUDMonsterGage(unitTarget);
        m_UnitManager.GetPlayer()?.SetForceTarget(unitTarget);
    }

    public InGamePhasePlayHunt<TStage>? GetPlayPhase() => GetGameModePahse(InGamePhaseType.IGPT_Play) as InGamePhasePlayHunt<TStage>;
}

/*
 * Runs a stage from its creation to its rebuild. Create connects the interface, builds the screen,
 * hero, guardian and phases in that order, and OnFrame then drives the phase held in
 * m_curGameModePhase. Phases move on by calling OnChangeGameModePhase, which they receive as a
 * delegate. When an inactive end phase is found, StartChangeStage clears the units and creates
 * them again, but keeps the phase objects and restarts them through InitGameModePhase. Subclasses
 * supply the screen, their phases and their own handlers.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The running stage's mode. It owns the stage's units and its phases, drives the current phase each frame, pauses
/// play while a pausing screen is open, creates the hero and the guardian, and rebuilds the stage in place after its
/// closing phase when the next stage is in the same scene. The handlers every mode shares are in GameMode.Handlers.
/// </summary>
public abstract partial class GameMode : Component
{
    protected GameCameraManager? m_getGameCameraManager;
    protected UIGameManager? m_getUIGameManager;
    public UIGameMode? m_UIGameMode;
    protected readonly UnitManager m_UnitManager = new();
    /// <summary>
    /// Filled once by CreateGameModePhase and kept over rebuilds; phases are looked up here by
    /// type.
    /// </summary>
    protected readonly List<InGamePhase> m_listGameModePhase = [];
    /// <summary>
    /// Null while the stage is being rebuilt, or when a requested phase was not found; no phase is
    /// updated then.
    /// </summary>
    protected InGamePhase? m_curGameModePhase;
    protected Routine? m_coBossDropItemEffect;
    protected readonly List<stBossDropItemInfo> m_listBossDropItem = [];
    protected bool m_bPause;
    Routine? m_coChangeStage;

    public abstract CommDefine.StageType GetStageType();

    /// <summary>
    /// The order matters: CreatePlayer hands the hero to the mode screen, CreateGuardian needs the
    /// hero as its master, and the phases receive the screen and the unit manager.
    /// </summary>
    public virtual void Create(GameCameraManager? cameraManager, UIGameManager? uiGameManager, Transform? tranInventory)
    {
        m_getGameCameraManager = cameraManager;
        m_getUIGameManager = uiGameManager;
        PopUpManager.Instance?.SetEvent(OnPopupOpen, OnPopupClose);
        m_getUIGameManager?.SetEvent(OnLanguageChange, OnVirtualControlUse, OnVirtualControl, OnUseActiveSkill, OnToggleAutoSkill, OnUseGameItem,
            OnOpenOption, OnOpenShop);
        m_getUIGameManager?.SetInfo(PlayerGameInfo.Instance, cameraManager);
        CreateUIGameMode();
        CreatePlayer();
        CreateGuardian();
        CreateGameModePhase();
        OpenAutoPopup();
        m_getUIGameManager?.SetAutoSkill(OptionManager.GetSkillAuto());
    }

    public abstract void CreateUIGameMode();

    /// <summary>
    /// An override adds its own phases first and calls this last, because InitGameModePhase looks
    /// phases up in the list.
    /// </summary>
    public virtual void CreateGameModePhase()
    {
        m_listGameModePhase.Add(new InGamePhaseReady(m_getUIGameManager, m_UIGameMode, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        InitGameModePhase();
    }

    public virtual void OnLanguageChange()
    {
        m_getUIGameManager?.OnLanguageChange();
        m_UIGameMode?.OnLanguageChange();
    }

    /// <summary>
    /// Resets the request so that the entry screen is not opened again on a later stage. An
    /// override has to read the type before calling this.
    /// </summary>
    public virtual void OpenAutoPopup() => PlayerGameInfo.Instance?.SetAdventureStageOpenUIType(AdventureStageEnterOpenUIType.ASEOT_None);

    protected override void OnFrame() => UpdateGameModePhase();

    public virtual void OnUpdateUIInfo()
    {
        m_getUIGameManager?.OnUpdateUIInfo();
        m_UIGameMode?.OnUpdateUIInfo();
    }

    /// <summary>
    /// Called after the phases are created and again after each rebuild in place, so an override
    /// must be able to run repeatedly on the same phase objects.
    /// </summary>
    public virtual void InitGameModePhase()
    {
    }

    public virtual void UpdateGameModePhase()
    {
        if (m_curGameModePhase is null) return;
        m_curGameModePhase.OnUpdate();
        // Read again because OnUpdate may have switched the phase through OnChangeGameModePhase.
        var current = m_curGameModePhase;
        if (current is null) return;
        // While the ready phase is active the play phase is updated as well, although it is not
        // the current one yet.
        if (current.IsActive() && current.GetGameModePhaseType() == InGamePhaseType.IGPT_Ready)
            GetGameModePahse(InGamePhaseType.IGPT_Play)?.OnUpdate();
        else if (!current.IsActive() && current.GetGameModePhaseType() == InGamePhaseType.IGPT_End)
        {
            // Cleared before the rebuild starts, so the next frames return early instead of
            // starting a second rebuild.
            m_curGameModePhase = null;
            // The closing phase that sent the stage to another scene leaves this one to be replaced: nothing to rebuild.
            if (current is InGamePhaseEnd { } end && end.IsSceneLoading()) return;
            if (World.SceneLoader.IsBusy) return;
            m_coChangeStage = StartRoutine(StartChangeStage());
        }
    }

    public UnitManager GetUnitManager() => m_UnitManager;

    public InGamePhase? GetCurrentPhase() => m_curGameModePhase;

    public bool IsChangingStage() => m_coChangeStage is { IsDone: false };

    public bool GetGamePause() => m_bPause;

    public void SetGamePause(bool bPause) => OnPauseGame(bPause);

    public UIGameMode? GetUIGameMode => m_UIGameMode;

    /// <summary>
    /// Returns the first phase of that type in the order they were added, or null when there is
    /// none.
    /// </summary>
    public InGamePhase? GetGameModePahse(InGamePhaseType eType) => m_listGameModePhase.Find(phase => phase.GetGameModePhaseType() == eType);

    public InGamePhase? OnChangeGameModePhase(InGamePhaseType eType)
    {
        // Falls back to the end phase when the wanted one is missing. If the end phase is missing
        // too, the current phase becomes null and updates stop.
        if (GetGameModePahse(eType) is null && eType != InGamePhaseType.IGPT_End && GetGameModePahse(InGamePhaseType.IGPT_End) is not null)
        {
            // A mode this build does not carry: close the stage instead of leaving it with no phase at all.
            Log.Warning("No phase " + eType + " in " + GetType().Name);
            eType = InGamePhaseType.IGPT_End;
        }
        m_curGameModePhase = GetGameModePahse(eType);
        // The phase is already current when it starts, so OnStart may itself switch to another;
        // the method then returns that later phase.
        m_curGameModePhase?.OnStart();
        return m_curGameModePhase;
    }

    /// <summary>
    /// Reports Ready when there is no current phase, which is what units and the tutorial see
    /// during a rebuild.
    /// </summary>
    public InGamePhaseType GetCurrentInGamePhaseType() => m_curGameModePhase?.GetGameModePhaseType() ?? InGamePhaseType.IGPT_Ready;

    public InGamePhaseType CheckCurrentInGamePhase() => GetCurrentInGamePhaseType();

    public void OnUpdateCharacterAbilityInfo()
    {
        m_UnitManager.GetPlayer()?.OnUpdateCharacterAbilityInfo();
        OnUpdateUIInfo();
    }

    public void OnUpdateLobbyUIInfo() => m_getUIGameManager?.OnUpdateLobbyHeroInfo();

    /// <summary>The hero record this mode plays: the selected hero, or a mode's own copy of it.</summary>
    protected virtual ItemInfoCharacter? PlayedHero() => PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo();

    public virtual UnitPlayer? CreatePlayer()
    {
        var info = PlayerGameInfo.Instance;
        if (info is null || PlayedHero() is not { } record) return null;
        // The hero starts at the first spawn of the stage's first group; without one it stands at
        // the origin facing forward.
        var start = GroupAt(info.GetLevelInfo(), 0)?.GetSpawn(0);
        var hero = m_UnitManager.CreatePlayer(record, start?.m_vPos ?? Vector3.Zero, start?.m_vDir ?? Vector3.Forward);
        if (hero is null) return null;
        hero.SetBuffItem(info.GetBuffItemList());
        // The callbacks are set before the interface, the mode screen and the camera get the hero.
        // The ability update comes last, so its interface refresh finds them already holding this
        // hero.
        WireUnit(hero, OnPlayerUnitDead);
        m_getUIGameManager?.SetPlayer(hero);
        m_UIGameMode?.SetPlayer(hero);
        m_getGameCameraManager?.OnChangeCamera(hero, CameraType.CT_InGameCamera, false, 1f);
        m_getUIGameManager?.AddHUDHeroGage(hero);
        OnUpdateCharacterAbilityInfo();
        return hero;
    }

    public virtual UnitGuardian? CreateGuardian()
    {
        var item = PlayerGameInfo.Instance?.GetCurEquipGuardianItemInfo();
        // Done before the checks below, so the interface is told about the equipped guardian, or
        // null, even when no unit is created.
        m_getUIGameManager?.SetGuardian(item);
        // A unit is created only in state 0; OnRevivalGuardian in the adventure mode checks for
        // the same state.
        if (item is null || item.GetGuardianState() != 0) return null;
        if (m_UnitManager.GetPlayer() is not { } hero) return null;
        var position = QuorinFunction.GetRandomRoundPosition3D(hero.GetPosition(), 4f);
        if (m_UnitManager.CreateGuardian(item, position, hero.GetDirection(), hero) is not { } guardian) return null;
        WireUnit(guardian, OnGuardianUnitDead);
        if (m_getUIGameManager is { } root) guardian.SetHUDEvent(root.AddHUDGuardianGage, root.SubHUDGuardianGage);
        guardian.SetUIEvent(GuardianHpRateEvent, null, m_getUIGameManager is { } ui ? ui.OnHUDDamageText : null);
        return guardian;
    }

    /// <summary>
    /// The phase and the unit lists are passed as methods, so a unit gets their present values each
    /// time it asks. Without a camera manager the shake callback is null.
    /// </summary>
    protected void WireUnit(UnitActor unit, Action<Unit> onDead) =>
        unit.SetEvent(GetCurrentInGamePhaseType, m_UnitManager.GetAllUnits, m_UnitManager.GetAllies, m_UnitManager.GetMonsters,
            m_getGameCameraManager is { } rig ? rig.OnCameraShake : null, m_UnitManager.CreateSpawn, m_UnitManager.CreateCloneSelf, onDead);

    public void GuardianHpRateEvent(Unit unit, bool bInit)
    {
        // Copies the unit's HP rate into the equipped record. The adventure mode reads it from
        // there on a level-up.
        PlayerGameInfo.Instance?.GetCurEquipGuardianItemInfo()?.SetHpRate(unit.GetHPRate());
        m_getUIGameManager?.OnUpdateHUDGage(unit, bInit);
    }

    public virtual void OnPopupOpen(UIPopUp popup) => OnPauseGame(true);

    public virtual void OnPopupClose(UIPopUp popup) => OnPauseGame(false);

    public virtual void OnPauseGame(bool bPause)
    {
        m_bPause = bPause;
        m_curGameModePhase?.OnPause(bPause);
    }

    /// <summary>A hero that falls once the stage is won changes nothing: the win was settled first and stands.</summary>
    public virtual void OnPlayerUnitDead(Unit unit)
    {
        if (GetCurrentInGamePhaseType() is InGamePhaseType.IGPT_StageClear or InGamePhaseType.IGPT_AdventureBossDead) return;
        // The fail phase is current before the monsters' debuffs are cleared and the screen is
        // told, so a query for the phase during those calls already gets it.
        OnChangeGameModePhase(InGamePhaseType.IGPT_StageFail);
        m_UnitManager.OnDebuffClearMoster();
        m_UIGameMode?.OnPlayerUnitDead();
    }

    public virtual void OnVirtualControlUse(bool bUse) => m_UnitManager.GetPlayer()?.OnVirtualControlUse(bUse);

    public virtual void OnVirtualControl(Vector2 vPad)
    {
        // The camera's direction goes along with the pad vector; without a camera manager forward
        // is used.
        if (m_UnitManager.GetPlayer() is { } hero) hero.OnVirtualControl(vPad, m_getGameCameraManager?.GetCurCameraDir() ?? Vector3.Forward);
    }

    /// <summary>
    /// Does nothing here; a mode whose screen has an option window overrides it.
    /// </summary>
    public virtual void OnOpenOption(OptionTabType eType)
    {
    }

    public virtual void OnOpenShop(ShopTabType eType)
    {
    }

    /// <summary>The same map again: units cleared, pools refilled for the next stage, hero and guardian recreated, phases restarted.</summary>
    IEnumerator StartChangeStage()
    {
        var info = PlayerGameInfo.Instance;
        var net = Online.WebNetwork.Instance;
        // Once the title has loaded, the stage entry request is waited for before any unit is
        // cleared. The post request below is sent without waiting for its answer.
        if (info is { m_bTitleLoaded: true }) yield return StageEntryRequest.Run();
        net?.OnSendPostGet(data => info?.SetPostInfo(data), null);
        // The old units go before the pools are refilled and the new hero is created.
        m_UnitManager.AllUnitClear();
        yield return StagePreload.RefillForRebuild();
        CreatePlayer();
        CreateGuardian();
        // Comes last because it starts the phases again, and they work on the units just created.
        InitGameModePhase();
    }
}

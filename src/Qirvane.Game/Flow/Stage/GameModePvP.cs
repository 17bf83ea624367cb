/*
 * Sets up one duel and carries a lost one through to its result phase. Create copies the hero
 * record, stores the managers, then builds the screen, the player unit and the phases in that
 * order, since the later steps read fields filled by the earlier ones. InitGameModePhase then
 * needs the phase list to exist. When the player's unit dies, OnPlayerUnitDead has the play phase
 * send a defeat, and LoseProcess takes the server's reply, updates the player data and opens the
 * defeat phase with the score change.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;
using static Qirvane.Game.Flow.Stage.StageLevel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The duel: a copy of the player's duel hero against another player's hero, with no guardian, no joystick, no
/// battle items and active skills always used by themselves. The owned hero never changes; the server's reply to the
/// result updates the shared record, which the copy shows, so the result phases read the tier-score change from it.
/// </summary>
public sealed class GameModePvP : GameMode
{
    public const string ScreenTemplate = "PVPMode";

    UIGameModePvP? m_UIGameModePvP;
    /// <summary>
    /// Set only at the end of a successful CreatePlayer; while it is null, OnPlayerUnitDead ignores
    /// deaths.
    /// </summary>
    UnitPlayer? m_CreatePlayerMe;
    ItemInfoCharacter? m_SelectedCharacterItem;

    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_PVP;

    public ItemInfoCharacter? GetSelectedCharacterItem() => m_SelectedCharacterItem;

    public UnitPlayer? GetPlayerUnit() => m_CreatePlayerMe;

    /// <summary>
    /// Does its own wiring and does not call the base Create, so a step added there does not reach
    /// the duel.
    /// </summary>
    public override void Create(GameCameraManager? cameraManager, UIGameManager? uiGameManager, Transform? tranInventory)
    {
        var info = PlayerGameInfo.Instance;
        // Without an owned hero of the duel index the selected hero fights, so a duel always has its hero.
        var owned = info?.GetCharacterItemInfo(info.GetPVPSelectedCharacterIndex()) ?? info?.GetCurSelectCharacterItemInfo();
        // With no player info or no hero found, the copy stays null and CreatePlayer returns null,
        // yet the screen and phases are still built.
        if (owned is not null && info is not null)
        {
            m_SelectedCharacterItem = owned.OnCopyItemInfoCharacter();
            m_SelectedCharacterItem.OnUpdateEquipedItem(info.GetEquipItemList());
        }
        m_getGameCameraManager = cameraManager;
        m_getUIGameManager = uiGameManager;
        PopUpManager.Instance?.SetEvent(OnPopupOpen, OnPopupClose);
        uiGameManager?.SetEvent(OnLanguageChange, null, null, OnUseActiveSkill, null, null, OnOpenOption, OnOpenShop);
        uiGameManager?.SetInfo(info, cameraManager);
        // Turns automatic skills on for the UI; CreatePlayer sets the same on the unit, so change
        // both together.
        uiGameManager?.SetAutoSkill(true);
        CreateUIGameMode();
        CreatePlayer();
        CreateGameModePhase();
        OpenAutoPopup();
    }

    public override void CreateUIGameMode()
    {
        var screen = CreateModeScreen<UIGameModePvP>(ScreenTemplate);
        m_UIGameModePvP = screen;
        m_UIGameMode = screen;
        screen.SetInfo(PlayerGameInfo.Instance, m_getGameCameraManager, m_getUIGameManager);
    }

    public override void CreateGameModePhase()
    {
        // The phases keep this reference, so CreateUIGameMode must have run or they receive null.
        var screen = m_UIGameModePvP;
        m_listGameModePhase.Add(new InGamePhasePlayPvPStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager,
            OnChangeGameModePhase, GetCurrentInGamePhaseType));
        m_listGameModePhase.Add(new InGamePhasePvPStageClear(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhasePvPStageFail(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhasePvPStageDraw(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndPvPStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        base.CreateGameModePhase();
    }

    public override void InitGameModePhase()
    {
        // The ready phase is entered before the end phase gets its stage row; a current row of
        // another type reaches OnInit as null.
        OnChangeGameModePhase(InGamePhaseType.IGPT_Ready);
        (GetGameModePahse(InGamePhaseType.IGPT_End) as InGamePhaseEndPvPStage)?.OnInit(PlayerGameInfo.Instance?.GetDataStage() as Qirvane.DesignData.Tables.rtDataPvPStage);
    }

    public override UnitPlayer? CreatePlayer()
    {
        var info = PlayerGameInfo.Instance;
        if (info is null || m_SelectedCharacterItem is not { } record) return null;
        // The hero starts at the first spawn of group 0; if the level, group or spawn is missing,
        // it stands at the origin facing forward.
        var start = GroupAt(info.GetLevelInfo(), 0)?.GetSpawn(0);
        var hero = m_UnitManager.CreatePlayer(record, start?.m_vPos ?? Vector3.Zero, start?.m_vDir ?? Vector3.Forward);
        if (hero is null) return null;
        // The owned timed buffs do not act in a duel: they are applied, then ended at once; passives stay.
        hero.SetBuffItem(info.GetBuffItemList());
        // ToList takes the indices first, so OnDelBuff can change the active list without breaking
        // the loop. The duel buff is set further down, after this clearing, so it is not caught by
        // it.
        foreach (var index in hero.GetActiveBuffList().Select(b => b.GetBuffIndex()).ToList()) hero.OnDelBuff(index);
        hero.SetEvent(GetCurrentInGamePhaseType, m_UnitManager.GetAllUnits, m_UnitManager.GetAllies, m_UnitManager.GetEnemys,
            m_getGameCameraManager is { } rig ? rig.OnCameraShake : null, m_UnitManager.CreateSpawn, m_UnitManager.CreateCloneSelf, OnPlayerUnitDead);
        hero.SetUseAutoActiveSkill(true);
        hero.SetPvPBuff(info.GetPVPPlayerBuffIndex(), info.GetPVPPlayerBuffValue());
        hero.SetUIEvent(m_getUIGameManager is { } root ? root.OnUpdateHUDGage : null, null, m_getUIGameManager is { } r2 ? r2.OnHUDDamageText : null);
        m_getUIGameManager?.SetPlayer(hero);
        m_UIGameModePvP?.SetPlayer(hero);
        m_getUIGameManager?.SetGuardian(null);
        m_getGameCameraManager?.OnChangeCamera(null, CameraType.CT_InGamePvPCamera, false, 1f);
        m_getUIGameManager?.AddHUDHeroGage_PVP(hero);
        OnUpdateCharacterAbilityInfo();
        m_CreatePlayerMe = hero;
        return hero;
    }

    public override UnitGuardian? CreateGuardian() => null;

    /// <summary>The duel hero fell: the defeat result, unless a result of this duel was already sent.</summary>
    public override void OnPlayerUnitDead(Unit unit)
    {
        // Compares unit ids, so the death of a unit other than the player's own does not count as
        // a defeat.
        if (m_CreatePlayerMe is null || unit.GetCUID() != m_CreatePlayerMe.GetCUID()) return;
        if (GetGameModePahse(InGamePhaseType.IGPT_Play) is not InGamePhasePlayPvPStage play) return;
        play.SendResult(InGamePhasePlayPvPStage.ResultDefeat, LoseProcess);
    }

    public void LoseProcess(string sData)
    {
        // Must be read before OnUpdateGameDataInfo, because the reply changes the record this copy
        // shows. For example, 1200 before and 1185 after passes -15 to the defeat phase; reading
        // it later would give 0.
        var old = m_SelectedCharacterItem?.GetTierScore() ?? 0;
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(sData);
        m_getUIGameManager?.OnCloseBuffItem();
        if (OnChangeGameModePhase(InGamePhaseType.IGPT_PvPModeDefeat) is InGamePhasePvPStageFail fail)
            fail.SetTierScore((m_SelectedCharacterItem?.GetTierScore() ?? 0) - old);
    }
}

/*
 * Connects the adventure's screens with the units in play. Create stores its arguments and then
 * runs the base sequence, which calls back into the overrides for the screen, the phases and the
 * automatic popups. Afterwards the hub screen calls the handlers here with server replies: each
 * one that takes a reply updates PlayerGameInfo, changes the guardian or hero units to match, and
 * refreshes the interface. A guardian's unit and its item record share one id, GetCUID on the unit
 * and GetItemUID on the record, and the handlers use it to find one from the other.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The adventure's mode: its main screen is the hub through which the hero screens reach the running stage. It opens
/// the lobby on the first stage after login, reopens the entry screen of the mode the player came back from, and
/// applies guardian, skill and shop replies to the units in play.
/// </summary>
public sealed class GameModeAdventure : GameMode
{
    public const string AdventureModeTemplate = "AdventureMode";
    /// <summary>
    /// Limits the wait in StartOpenAutoPopupWait, counted in real time.
    /// </summary>
    public const double AutoPopupWaitSeconds = 30.0;

    Transform? m_tranInventory;
    UIGameModeAdventure? m_UIGameModeAdventure;
    /// <summary>
    /// Kept after the first opening, so OpenLobby asks for the popup only while this is null.
    /// </summary>
    UI_Lobby? uipopup;
    UIGameManager? m_uiGameManager;

    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_Adventure;

    public UIGameModeAdventure? GetAdventureScreen() => m_UIGameModeAdventure;

    /// <summary>
    /// Both fields are set before base.Create, because that call runs CreateUIGameMode, which reads
    /// them.
    /// </summary>
    public override void Create(GameCameraManager? cameraManager, UIGameManager? uiGameManager, Transform? tranInventory)
    {
        m_tranInventory = tranInventory;
        m_uiGameManager = uiGameManager;
        base.Create(cameraManager, uiGameManager, tranInventory);
    }

    public override void CreateUIGameMode()
    {
        m_UIGameModeAdventure = CreateModeScreen<UIGameModeAdventure>(AdventureModeTemplate);
        m_UIGameModeAdventure.OnCreateUI(m_tranInventory);
        // Gives the hub the handlers for hero, guardian, skill and shop changes. The two that
        // belong to the interface manager are null when there is none.
        m_UIGameModeAdventure.SetEvent(OnUpdateCharacterAbilityInfo, OnUpdateUIInfo, OnChangeHero, OnHeroEnchant, OnHeroUpgrade, OnSkillEquip,
            OnEquipGuardian, OnUnEquipGuardian, OnLevelUpGuardian, OnEvolutionGuardian, OnRevivalGuardian, OnSkillEnchantGuardian, OnCureGuardian,
            m_uiGameManager is { } root ? root.OnUpdatePotionAutoUseInfo : null, m_uiGameManager is { } r2 ? r2.OnCloseBuffItem : null, OnUpdateShopBuyItem);
        if (PlayerGameInfo.Instance is { } info) m_UIGameModeAdventure.SetInfo(info, m_getGameCameraManager, m_uiGameManager);
        // The base class reaches the screen through this field, and CreatePlayer hands it the hero
        // right after this method.
        m_UIGameMode = m_UIGameModeAdventure;
    }

    public override void CreateGameModePhase()
    {
        var screen = m_UIGameModeAdventure;
        m_listGameModePhase.Add(new InGamePhasePlayAdventureStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager,
            OnChangeGameModePhase, GetCurrentInGamePhaseType));
        m_listGameModePhase.Add(new InGamePhaseAdventureStageFail(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseAdventureStageClear(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseAdventureBossDead(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndAdventureStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndPEModeStart(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndRankBattleModeStart(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhaseEndDailyStageStart(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        m_listGameModePhase.Add(new InGamePhasePvPModeStart(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
        // The login flag is set for the first stage after login and OpenLobby clears it, so later
        // stages pass this by. The phases above are added first because the lobby receives the
        // list.
        if (PlayerGameInfo.Instance is { m_LoginSuccess: true }) OpenLobby();
        // Comes last: it adds the ready phase and then calls InitGameModePhase, which looks up the
        // phases added above.
        base.CreateGameModePhase();
    }

    public override void InitGameModePhase()
    {
        // The ready phase is started before the play and end phases receive their stage below.
        OnChangeGameModePhase(InGamePhaseType.IGPT_Ready);
        // Read on each call, as a rebuild may be for another stage. The cast gives null when the
        // current stage is not an adventure stage, and OnInit receives that null.
        var stage = PlayerGameInfo.Instance?.GetDataStage() as rtDataAdventureStage;
        if (GetGameModePahse(InGamePhaseType.IGPT_Play) is InGamePhasePlayAdventureStage play)
        {
            play.OnInit(stage);
            // The play phase hands its boss drops to the shared queue in the base class.
            play.SetEvent(OnDropItemEffect);
        }
        (GetGameModePahse(InGamePhaseType.IGPT_End) as InGamePhaseEndAdventureStage)?.OnInit(stage);
        (GetGameModePahse(InGamePhaseType.IGPT_StageFail) as InGamePhaseAdventureStageFail)?.SetEvent(OnChangeHero, OnRevival);
    }

    public void OpenLobby()
    {
        uipopup ??= PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_LOBBY) as UI_Lobby;
        // Sent on each opening, also when the lobby popup is reused, so that it holds the current
        // objects.
        if (PlayerGameInfo.Instance is { } info) uipopup?.SetInfo(info, m_UIGameModeAdventure, m_uiGameManager, m_getGameCameraManager, m_UnitManager, m_listGameModePhase);
        uipopup?.SetEvent(OnChangeHero, m_UIGameModeAdventure is { } screen ? screen.OnAdsShopDone : null);
        if (PlayerGameInfo.Instance is { } state) state.m_LoginSuccess = false;
    }

    public override void OpenAutoPopup()
    {
        var type = PlayerGameInfo.Instance?.GetAdventureStageOpenUIType() ?? AdventureStageEnterOpenUIType.ASEOT_None;
        switch (type)
        {
            case AdventureStageEnterOpenUIType.ASEOT_Named:
            case AdventureStageEnterOpenUIType.ASEOT_Boss:
                // One entry screen serves both kinds: Named passes true, Boss passes false.
                m_UIGameModeAdventure?.OnReopenPunitiveExpedition(type == AdventureStageEnterOpenUIType.ASEOT_Named);
                break;
            case AdventureStageEnterOpenUIType.ASEOT_Daily:
                m_UIGameModeAdventure?.OnClickDailyDungeon();
                break;
            case AdventureStageEnterOpenUIType.ASEOT_None:
                break;
            default:
                // The type goes along as an argument, so the reset in base.OpenAutoPopup just
                // below does not disturb the waiting routine.
                StartRoutine(StartOpenAutoPopupWait(type));
                break;
        }
        base.OpenAutoPopup();
    }

    /// <summary>The rank battle and the duel open their entry screens only after a server reply: this waits for them.</summary>
    public IEnumerator StartOpenAutoPopupWait(AdventureStageEnterOpenUIType eType)
    {
        UI_ID screen;
        switch (eType)
        {
            // Both rank kinds wait for the same screen; which detail to open is decided after the
            // wait.
            case AdventureStageEnterOpenUIType.ASEOT_NamedRank:
            case AdventureStageEnterOpenUIType.ASEOT_BossRank:
                m_UIGameModeAdventure?.OnClickRankBattle();
                screen = UI_ID.UI_RANK_BATTLE;
                break;
            case AdventureStageEnterOpenUIType.ASEOT_PVP:
                m_UIGameModeAdventure?.OnClickPvP();
                screen = UI_ID.UI_PVP;
                break;
            default:
                // A type with no entry screen to wait for ends the routine at once.
                yield break;
        }
        // The entry screen comes with a server reply; one that never comes is not waited for beyond a while.
        var deadline = Clock.RealTimeSinceStart + AutoPopupWaitSeconds;
        while (PopUpManager.Instance?.GetPopUpUI(screen) is null && Clock.RealTimeSinceStart < deadline) yield return null;
        // Back from a rank battle: the detail of the kind just played.
        if (PopUpManager.Instance?.GetPopUpUI(screen) is Screens.Modes.Select.UIRankBattle { } rank && rank.IsOpened())
        {
            // Reached only with an opened rank battle screen: after a timeout the lookup gives
            // null, the pattern does not match and the routine simply ends.
            if (eType == AdventureStageEnterOpenUIType.ASEOT_NamedRank) rank.OnClickNamedRank();
            else rank.OnClickBossRank();
        }
    }

    public override void OnOpenOption(OptionTabType eType) => m_UIGameModeAdventure?.OnOpenOption(eType);

    public override void OnOpenShop(ShopTabType eType) => m_UIGameModeAdventure?.OnOpenShop(eType);

    static ItemInfoGuardian? EquippedGuardian() => PlayerGameInfo.Instance?.GetCurEquipGuardianItemInfo();

    /// <summary>
    /// Filters the manager's guardian list down to UnitGuardian, which has the guardian-specific
    /// update methods the handlers below call.
    /// </summary>
    IEnumerable<UnitGuardian> GuardianUnits() => m_UnitManager.GetGuardianUnits().OfType<UnitGuardian>();

    public void OnEquipGuardian(string strData)
    {
        // The old unit has to go before the reply is applied, because afterwards the record names
        // the new guardian and the old id is no longer at hand.
        if (EquippedGuardian() is { } old) m_UnitManager.OnDelUnit(old.GetItemUID());
        // Applies the reply and gives the HP rate the new guardian starts with; without player
        // info it is 1, full health.
        var rate = PlayerGameInfo.Instance?.OnEquipGuardianAndGetHpRate(strData) ?? 1f;
        // CreateGuardian returns null when the new guardian's state is not 0 or there is no hero,
        // and the rate is then not applied.
        CreateGuardian()?.OnGuardianEquipHpRate(rate);
        AttributionManager.Instance?.AttributionTracking(E.guard_equip);
        OnUpdateUIInfo();
    }

    public void OnUnEquipGuardian(string strData)
    {
        // As when equipping, the unit is removed while the record still names it. No new unit is
        // created, and the interface is given null.
        if (EquippedGuardian() is { } old) m_UnitManager.OnDelUnit(old.GetItemUID());
        m_uiGameManager?.SetGuardian(null);
        PlayerGameInfo.Instance?.OnEquipGuardian(strData);
        OnUpdateUIInfo();
    }

    /// <summary>A level-up keeps the missing HP the same in points: a guardian at 500 of 1000 is at 700 of 1200 after.</summary>
    public void OnLevelUpGuardian(string strData)
    {
        var equipped = EquippedGuardian();
        var rate = equipped?.GetHpRate() ?? 1f;
        // Taken before the reply changes the maximum. In the example the rate is 0.5, so 1000 -
        // 0.5 * 1000 leaves 500 missing; at a rate of 1 nothing is missing and the rate stays as
        // it is.
        var missing = equipped is not null && rate < 1f ? equipped.GetHpMax() - rate * equipped.GetHpMax() : 0f;
        PlayerGameInfo.Instance?.OnLevelUpGuardian(strData);
        equipped = EquippedGuardian();
        // With a new maximum of 1200 this gives (1200 - 500) / 1200, about 0.583. The check on the
        // maximum keeps the division from running on zero.
        if (missing > 0f && equipped is not null && equipped.GetHpMax() > 0f) rate = (equipped.GetHpMax() - missing) / equipped.GetHpMax();
        foreach (var guardian in GuardianUnits())
        {
            // Abilities are refreshed before the rate is set, since the rate was worked out
            // against the new maximum.
            guardian.OnUpdateGuardianAbilityInfo();
            guardian.OnGuardianUpdateHpRate(rate);
            // The equip rate is applied just to the unit whose id matches the equipped record.
            if (equipped is not null && guardian.GetCUID() == equipped.GetItemUID()) guardian.OnGuardianEquipHpRate(rate);
        }
        OnUpdateUIInfo();
    }

    public void OnEvolutionGuardian(string strData)
    {
        PlayerGameInfo.Instance?.OnEvolutionGuardian(strData);
        foreach (var guardian in GuardianUnits())
        {
            guardian.OnUpdateGuardianAbilityInfo();
            guardian.OnUpdateActiveSkillInfo();
            // An evolved guardian is set to full health, unlike a level-up, which carries the
            // missing points over.
            guardian.OnGuardianUpdateHpRate(1f);
        }
        // The interface manager is handed the equipped record again after the evolution.
        if (EquippedGuardian() is { } equipped) m_uiGameManager?.SetGuardian(equipped);
        OnUpdateUIInfo();
    }

    public void OnRevivalGuardian(long lUID, string strData)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        // The reply is stored first, so the state tested here is the one after the revival. A
        // guardian that is not equipped is revived in the record alone and gets no unit.
        if (EquippedGuardian() is { } equipped && equipped.GetItemUID() == lUID && equipped.GetGuardianState() == 0)
        {
            CreateGuardian()?.OnGuardianEquip();
            AttributionManager.Instance?.AttributionTracking(E.guard_revival);
        }
        OnUpdateUIInfo();
    }

    public void OnSkillEnchantGuardian(string strData)
    {
        PlayerGameInfo.Instance?.OnSkillEnchantGuardian(strData);
        // Abilities and active skills are both read anew; the HP rate is left alone.
        foreach (var guardian in GuardianUnits())
        {
            guardian.OnUpdateGuardianAbilityInfo();
            guardian.OnUpdateActiveSkillInfo();
        }
        OnUpdateUIInfo();
    }

    public void OnCureGuardian(long lUID, string strData)
    {
        PlayerGameInfo.Instance?.OnCureGuardian(strData);
        // Curing a guardian that is not equipped changes the record and the interface, but no unit
        // in play.
        if (EquippedGuardian() is { } equipped && equipped.GetItemUID() == lUID)
        {
            // The record and the unit each hold an HP rate, so both are set to 1.
            equipped.SetHpRate(1f);
            foreach (var guardian in GuardianUnits())
            {
                if (guardian.GetCUID() != lUID) continue;
                guardian.OnGuardianUpdateHpRate(1f);
                guardian.OnGuardianEquipHpRate(1f);
            }
            AttributionManager.Instance?.AttributionTracking(E.guard_cure);
        }
        OnUpdateUIInfo();
    }

    /// <summary>
    /// No reply comes in here: the skill slots of the interface are refreshed first, then the hero
    /// in play.
    /// </summary>
    public void OnSkillEquip()
    {
        m_uiGameManager?.OnUpdateSkillInfo();
        m_UnitManager.GetPlayer()?.OnRefreshSkillEquip();
    }

    public void OnUpdateShopBuyItem()
    {
        // Hands the hero in play the current buff items, as CreatePlayer does for a new one;
        // without a hero nothing is lost, since the next one created gets the list.
        if (PlayerGameInfo.Instance is { } info) m_UnitManager.GetPlayer()?.SetBuffItem(info.GetBuffItemList());
    }
}

using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The adventure's main screen: what the adventure mode and its phases hand it and ask of it.</summary>
public class UIGameModeAdventure : UIGameMode
{
    public Unit? m_unitBoss;
    public int m_nStageTargetCount;
    public bool m_bGameClickBlock;
    public readonly List<UnitDropItem> m_listLootItem = [];

    public Func<int>? OnGetCharacterLevelEvent;
    public Action<string>? OnStageWarpEvent;
    public Action<string>? OnStartPunitiveExpeditionEvent;
    public Action<string>? OnStartRankBattleEvent;
    public Action? OnStartPvPBattleEvent;
    public Action<string>? OnStartDailyDungeonEvent;
    public Action<string>? OnChangeHeroEvent;

    public void OnCreateUI(Transform? tranInventory)
    {
    }

    public void SetEvent(Action? updateAbility, Action? updateUI, Action<string>? changeHero, Action<string>? heroEnchant,
        Action<string>? heroUpgrade, Action? skillEquip, Action<string>? equipGuardian, Action<string>? unEquipGuardian,
        Action<string>? levelUpGuardian, Action<string>? evolutionGuardian, Action<long, string>? revivalGuardian,
        Action<string>? skillEnchantGuardian, Action<long, string>? cureGuardian, Action? potionAutoUse, Action? closeBuffItem,
        Action? shopBuyItem) => OnChangeHeroEvent = changeHero;

    public void SetInfo(PlayerGameInfo gameInfo, GameCameraManager? cameraManager, UIGameManager? uiGameManager)
    {
    }

    public void SetPhasePlayAdventureEvent(Func<int>? characterLevel, Action<string>? stageWarp, Action<string>? startPunitiveExpedition,
        Action<string>? startRankBattle, Action? startPvPBattle, Action<string>? startDailyDungeon)
    {
        OnGetCharacterLevelEvent = characterLevel;
        OnStageWarpEvent = stageWarp;
        OnStartPunitiveExpeditionEvent = startPunitiveExpedition;
        OnStartRankBattleEvent = startRankBattle;
        OnStartPvPBattleEvent = startPvPBattle;
        OnStartDailyDungeonEvent = startDailyDungeon;
    }

    public void SetStageTargetCount(int nCount) => m_nStageTargetCount = nCount;

    public void OnUpdateLootItem(UnitDropItem item) => m_listLootItem.Add(item);

    public void SetBossHP(Unit unit, bool bInit)
    {
    }

    public void SetBossInfo(UnitMonster? boss) => m_unitBoss = boss;

    public void OnCloseSideBar()
    {
    }

    public void OnCloseMenu()
    {
    }

    public void OnGameClickBlock(bool bBlock) => m_bGameClickBlock = bBlock;

    public void OnUpdateStageInfo()
    {
    }

    public void OnUpdatePlayerLevelUp()
    {
    }

    public void OnOpenOption(OptionTabType eType)
    {
    }

    public void OnOpenShop(ShopTabType eType)
    {
    }

    public void OnAdsShopDone()
    {
    }

    public void OnClickPunitiveExpedition()
    {
    }

    public void OnClickDailyDungeon()
    {
    }

    public void OnClickRankBattle()
    {
    }

    public void OnClickPvP()
    {
    }
}

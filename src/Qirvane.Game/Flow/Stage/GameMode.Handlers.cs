/*
 * Applies server replies and player input to the running stage, whatever its mode. For hero
 * changes, enchants, revivals and upgrades the reply string goes into PlayerGameInfo first, then
 * the units are rebuilt or refreshed from that record, and the interface follows. Using an item is
 * a round trip: the request leaves through WebNetwork and its effect is applied in the success
 * handler. Boss drops are queued in m_listBossDropItem and emptied by a single routine, whose
 * handle in m_coBossDropItemEffect tells whether it is running.
 */
using System.Collections;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Flow.Stage;

// The handlers every mode shares: hero change and upgrade, skills and battle items, the guardian's death, boss drops.
public abstract partial class GameMode
{
    /// <summary>Seconds between two chests of a boss's drop.</summary>
    public const float DropItemInterval = 0.3f;

    /// <summary>
    /// The record has to change before ReplaceHero, because CreatePlayer builds the unit from the
    /// selected record. The new unit has not been told the auto-skill choice, so it is read back
    /// from the interface and applied again.
    /// </summary>
    public virtual void OnChangeHero(string strData)
    {
        PlayerGameInfo.Instance?.OnChangeCharacter(strData);
        ReplaceHero();
        if (m_getUIGameManager is { } root) OnToggleAutoSkill(root.GetAutoSkill());
        OnUpdateLobbyUIInfo();
    }

    /// <summary>The hero unit is made again from the played record where the old one stood, and the guardians follow it.</summary>
    protected void ReplaceHero()
    {
        // Position and direction are read before the old unit is deleted; with no old hero they
        // fall back to the origin and forward.
        var old = m_UnitManager.GetPlayer();
        var position = old?.GetPosition() ?? Qirvane.Engine.Maths.Vector3.Zero;
        var direction = old?.GetDirection() ?? Qirvane.Engine.Maths.Vector3.Forward;
        if (old is not null)
        {
            old.OnSpawnBuffClear();
            m_UnitManager.OnDelUnit(old.GetCUID());
        }
        // CreatePlayer puts the hero at the stage's first spawn point, so InitMoveData has to
        // follow it to bring the hero back to where the old one stood.
        var hero = CreatePlayer();
        hero?.InitMoveData(position, direction);
        // Without this the guardians would keep the deleted unit as their master.
        foreach (var guardian in m_UnitManager.GetGuardianUnits())
            if (guardian is UnitActor actor) actor.SetMasterUnit(hero);
    }

    public void OnToggleAutoSkill(bool bAutoSkill)
    {
        m_UnitManager.GetPlayer()?.SetUseAutoActiveSkill(bAutoSkill);
        foreach (var guardian in m_UnitManager.GetGuardianUnits())
            if (guardian is UnitActor actor) actor.SetUseAutoActiveSkill(bAutoSkill);
    }

    public void OnHeroEnchant(string strData)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        OnUpdateCharacterAbilityInfo();
    }

    public void OnRevival(string strData)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        m_UnitManager.GetPlayer()?.OnRevival();
        OnUpdateUIInfo();
    }

    public void OnHeroUpgrade(string strData)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        // The same reply is used twice: the record takes it here at once, and the routine hands it
        // to OnChangeHero once the new hero's assets are loaded.
        StartRoutine(StartHeroUpgrade(strData));
        // The index is read after the record took the reply. For example 2100 sends
        // change_gladiator, while an index outside the three listed gives null and sends nothing.
        var tracked = PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetItemIndex() switch
        {
            2000 => E.change_warrior,
            2100 => E.change_gladiator,
            2200 => E.change_magicknight,
            _ => (E?)null,
        };
        if (tracked is { } code) AttributionManager.Instance?.AttributionTracking(code);
    }

    IEnumerator StartHeroUpgrade(string strData)
    {
        // Waits for the bundle holding the hero's prefab, since OnChangeHero creates the unit
        // right after. With no hero record or no resource manager the wait is skipped.
        if (PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo() is { } hero && AssetBundleResourceManager.Instance is { } archives)
            yield return archives.OnLoadUnitAssetBundle(hero.GetPrefabName());
        OnChangeHero(strData);
        (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_HERO_UPGRADE) as UI_Hero_Upgrade)?.OnClickUpgrade();
        PopUpManager.HideLoading();
        OnUpdateUIInfo();
        SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Hero_Upgrade_Complete"));
    }

    public void OnUseActiveSkill(int nSkillIndex)
    {
        if (m_UnitManager.GetPlayer() is not { } hero) return;
        // Null when the hero does not own the skill, as with a guardian's skill; the MP check is
        // then passed over and the search goes on to the guardians.
        var skill = hero.GetActiveSkills().Find(s => s.GetSkillIndex() == nSkillIndex);
        if (skill is not null && hero.GetMP() < skill.GetUseMP())
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Ingame_MP_Not_Enough"));
            return;
        }
        // False lets the guardians be tried, whether the hero lacks the skill or could not use it.
        if (hero.OnUseActiveSkill(nSkillIndex)) return;
        foreach (var unit in m_UnitManager.GetGuardianUnits())
        {
            // The first guardian that owns the skill settles the call: the return below is reached
            // whether or not the skill went off.
            if (unit is not UnitGuardian guardian || !guardian.GetActiveSkills().Exists(s => s.GetSkillIndex() == nSkillIndex)) continue;
            if (guardian.OnUseActiveSkill(nSkillIndex)) Log.Warning("Guardian Skill!!!");
            return;
        }
    }

    public void OnUseGameItem(ItemInfoGame item)
    {
        if (item.GetItemCount() == 0) return;
        // Nothing is spent or applied here; the hero gets the buff when the success handler runs.
        WebNetwork.Instance?.OnSendUseGameItem(item, OnUseGameItemSuccess, OnUseGameItemFail);
    }

    public void OnUseGameItemSuccess(ItemInfoGame item, string strData)
    {
        // The answer may come after the stage was left: the count is kept, the gone stage and its screens are not touched.
        if (!Alive(this))
        {
            PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
            return;
        }
        var hero = m_UnitManager.GetPlayer();
        var bonus = 0f;
        var type = item.GetGameItemType();
        // The bonus stays 0 unless the item is an HP or MP potion and the hero carries the potion
        // buff, whose value is then passed along to OnAddBuff.
        if (type is CommDefine.GameItemType.GIT_HP_Posion or CommDefine.GameItemType.GIT_MP_Posion &&
            hero?.GetUseBuff(CommDefine.BuffType.BT_PosionUp) is { } potionUp)
        {
            bonus = potionUp.GetBuffValue();
            AttributionManager.Instance?.AttributionTracking(type == CommDefine.GameItemType.GIT_HP_Posion ? E.use_hp_potion : E.use_mp_potion);
        }
        if (item.GetDataGameItemBuff() is { } buff) hero?.OnAddBuff(buff, bonus);
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        OnUpdateUIInfo();
    }

    public void OnUseGameItemFail(WebNetworkResultType eResult)
    {
        // Running out of the item is dropped without a message; other failures go to the common
        // error message.
        if (eResult == WebNetworkResultType.WNRS_USE_GAME_ITEM_NOT_ENOUGH) return;
        WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, "");
    }

    public virtual void OnGuardianUnitDead(Unit unit) => WebNetwork.Instance?.OnSendDeathGuardian(unit.GetCUID(), OnGuardianUnitDeadSuccess, null);

    public void OnGuardianUnitDeadSuccess(string strData)
    {
        PlayerGameInfo.Instance?.OnDeathGuardian(strData);
        OnUpdateUIInfo();
    }

    public void OnDropItemEffect(List<stBossDropItemInfo> list)
    {
        m_listBossDropItem.AddRange(list);
        // A running routine picks up the added entries by itself, so a second one is started only
        // when the handle is null.
        if (m_coBossDropItemEffect is null) m_coBossDropItemEffect = StartRoutine(StartDropItemEffect());
    }

    public int GetPendingDropItemCount() => m_listBossDropItem.Count;

    /// <summary>
    /// One chest every <see cref="DropItemInterval"/>, from the last entry back to the first; entries handed over
    /// meanwhile wait behind those already listed, and the walk starts again from the new last entry.
    /// </summary>
    IEnumerator StartDropItemEffect()
    {
        var hero = m_UnitManager.GetPlayer();
        var index = m_listBossDropItem.Count - 1;
        while (m_listBossDropItem.Count > 0)
        {
            // With a, b, c listed, c goes first. If d and e arrive then, the index goes on to b
            // and a, falls to -1, and is set back to the last entry, e.
            if (index < 0 || index >= m_listBossDropItem.Count) index = m_listBossDropItem.Count - 1;
            var entry = m_listBossDropItem[index];
            var position = QuorinFunction.GetRandomRoundPosition3D(entry.vPos, 0.5f, 2f);
            if (m_UnitManager.CreatDropItem(entry.itemInfoReward, position, entry.vDir) is { } chest)
            {
                chest.SetEvent(null, null);
                if (hero is not null) chest.OnAutoLooting(hero);
                AudioManager.Instance?.OnEvent_SoundPlay("FX_Item_Drop");
            }
            // The entry is removed even when no chest could be created; otherwise the loop would
            // not end.
            m_listBossDropItem.RemoveAt(index--);
            yield return Wait.Seconds(DropItemInterval);
        }
        // Clearing the handle lets the next drop start a new routine.
        m_coBossDropItemEffect = null;
    }
}

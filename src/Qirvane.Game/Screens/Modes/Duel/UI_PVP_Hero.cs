using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The duel hero's choice: one slot per owned hero, each with its duel standing; a pick asks the server to change it.</summary>
public class UI_PVP_Hero : UIPopUp
{
    public PlayerGameInfo? m_GameInfo;
    public Combat.Units.UnitPlayer? m_player;
    public Action<WebNetworkResultType, string>? OnSelectHeroEvent;
    public List<UI_PVP_Hero_Slot> heroList = [];
    public List<rtDataPVPReward> m_rtDataPVPReward = [];
    public List<rtDataTier> m_rtDataPVPTierInfo = [];
    public ItemInfoCharacter? m_selectedCharacter;
    public int m_SelectHeroIndex;

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Hero;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_PvP_Select_Hero"));
    }

    /// <summary>The slots' headings and buttons are their own: they change language with the screen.</summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        foreach (var slot in heroList) slot.SetLocalize();
    }

    public void SetEvent(Action<WebNetworkResultType, string>? selectHeroEvent) => OnSelectHeroEvent = selectHeroEvent;

    public void SetInfo(PlayerGameInfo? gameInfo, List<rtDataPVPReward> rewards, List<rtDataTier> tiers)
    {
        m_GameInfo = gameInfo;
        m_rtDataPVPReward = rewards;
        m_rtDataPVPTierInfo = tiers;
        foreach (var slot in heroList) IUITools.SetActive(slot, false);
        if (gameInfo is null) return;
        m_SelectHeroIndex = gameInfo.GetPVPSelectedCharacterIndex();
        m_selectedCharacter = gameInfo.GetCharacterItemInfo(m_SelectHeroIndex);
        // Only as many heroes as the screen has slots for are shown; an unused slot stays hidden.
        var heroes = gameInfo.GetCharacterItemInfoList();
        for (var i = 0; i < heroes.Count && i < heroList.Count; i++)
        {
            IUITools.SetActive(heroList[i], true);
            heroList[i].SetInfo(gameInfo, heroes[i], rewards, tiers, m_SelectHeroIndex);
        }
    }

    public void OnSelectHero(UI_PVP_Hero_Slot slot)
    {
        if (slot.Slotcharinfo is null) return;
        WebNetwork.Instance?.OnSendPvPHeroChange(slot.charindex, RecvChangeHero, null);
    }

    /// <summary>The slot whose select button was tapped; the template binds each button to its own slot.</summary>
    public void OnSelectSlot(int nSlot)
    {
        if (nSlot >= 0 && nSlot < heroList.Count) OnSelectHero(heroList[nSlot]);
    }

    public void RecvChangeHero(WebNetworkResultType eResult, string strData)
    {
        OnSelectHeroEvent?.Invoke(eResult, strData);
        Close();
    }
}

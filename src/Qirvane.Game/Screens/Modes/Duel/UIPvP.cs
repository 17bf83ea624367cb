using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The duel arena: the duel hero's tier points, the tickets, whether duels are open, the blessing switch and the
/// start, which leads to the matching (on a ticket, or for the gem price once the tickets are spent).
/// </summary>
public class UIPvP : UIPopUp
{
    public PlayerGameInfo? m_getGameInfo;
    public Action? OnPvPModeEvent;
    public Action<ShopTabType>? OnopenShopEvent;
    public Label? m_textHeroName;
    public Label? m_textTierPoint;
    public Label? m_textPlayCount;
    public Label? m_textOpenState;
    public SceneObject? m_objAresBlessOn;
    public SceneObject? m_objAresBlessOff;
    public UIPvPMyBattleInfo? m_UIMyBattleInfo;

    public override int GetPopUIID() => (int)UI_ID.UI_PVP;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_PvP_Battle_Ground", "$strKey_PvP_Tier_Point", "$strKey_PvP_AresBless", "$strKey_PvP_AresBless_Desc", "$strKey_PvP_Start_Battle", "$strKey_Rank_Name"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public void SetEvent(Action? pvpModeEvent, Action<ShopTabType>? openShopEvent)
    {
        OnPvPModeEvent = pvpModeEvent;
        OnopenShopEvent = openShopEvent;
    }

    public void SetInfo(PlayerGameInfo? gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UIMyBattleInfo?.SetInfo(gameInfo);
        SetLocalize();
        if (gameInfo is null) return;
        gameInfo.UpdatePvpPlayCount();
        var hero = gameInfo.GetCharacterItemInfo(gameInfo.GetPVPSelectedCharacterIndex());
        IUITools.SetLabelText(m_textHeroName, hero?.GetItemName() ?? string.Empty);
        IUITools.SetLabelText(m_textTierPoint, (hero?.GetTierScore() ?? 0).ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textPlayCount, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_PlayCount"),
            gameInfo.GetPVPPlayCount(), gameInfo.GetPVPPlayMaxCount()));
        IUITools.SetLabelText(m_textOpenState, qirDataManager.ToLocalize(IsPvPTime() ? "$strKey_PvP_RemainBattleTime" : "$strKey_PvP_OpenReady"));
        UpdateAresBlessUse();
    }

    public bool IsPvPTime() => m_getGameInfo is { } info && UIGameModeAdventure.IsOpenNow(info.GetPVPDays(), info.GetPVPPlayTime());

    public void OnClickAresBlessOn()
    {
        OptionManager.SetPVPUseAresBless(false);
        UpdateAresBlessUse();
    }

    public void OnClickAresBlessOff()
    {
        OptionManager.SetPVPUseAresBless(true);
        UpdateAresBlessUse();
    }

    void UpdateAresBlessUse()
    {
        var on = OptionManager.GetPVPUseAresBless();
        IUITools.SetActive(m_objAresBlessOn, on);
        IUITools.SetActive(m_objAresBlessOff, !on);
    }

    public void OnClickStart()
    {
        if (m_getGameInfo is not { } info) return;
        if (!IsPvPTime())
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_PvP_OpenReady"), null);
            return;
        }
        // Without a ticket the entry costs the gem price, which the server charges.
        if (info.GetPVPPlayCount() <= 0 && info.GetGemCount() < (ulong)Math.Max(0, info.GetPVPEnterGemPayCount()))
        {
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
                qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_CURRENCY_GEM_NOT_ENOUGH"), string.Empty,
                qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), box =>
                {
                    box.Close();
                    OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);
                }, PopUpManager.OnMessageBoxCancle);
            return;
        }
        OpenMatchingPvpDlg();
    }

    public void OpenMatchingPvpDlg()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Matching) is not UI_PvP_Matching matching) return;
        matching.SetEvent(OnPvPModeEvent);
        matching.SetInfo(m_getGameInfo);
        Close();
    }
}

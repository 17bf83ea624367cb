using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The duel arena over the adventure: the currency bar, the main panel with the duel hero, tickets, hours, blessing and
/// season rewards, and on the first duel day of the week the new-season notice, once a day.
/// </summary>
public class UIPvP : UIPopUp
{
    /// <summary>The device preference holding the day the new-season notice was last shown.</summary>
    public const string NewSeasonShownKey = "QirvanePvPStart";

    public UICurrency? m_UICurrency;
    public PlayerGameInfo? m_getGameInfo;
    public Action? OnPvPModeEvent;
    public UIPvPMyBattleInfo? MyBattleInfo;
    public rtDataStageMode? m_dataStageMode;
    public Camera? m_BackCamera, m_ModelCamera;
    public List<rtDataPVPReward> m_rtDataPVPReward = [];
    public List<rtDataTier> m_rtDataPVPTierInfo = [];
    public Action<ShopTabType>? OnopenShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_PVP;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_PvP_Battle_Ground"));
    }

    /// <summary>The main panel's labels are its own, filled at its creation: a change of language fills them again.</summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        MyBattleInfo?.SetLocalize();
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, true);

    public override int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        base.SetPosAndDepth(vPos, nDepth);
        if (m_ModelCamera is not null) m_ModelCamera.Depth = nDepth - 1;
        if (m_BackCamera is not null) m_BackCamera.Depth = nDepth - 2;
        return nDepth;
    }

    public void SetEvent(Action? pvpModeEvent, Action<ShopTabType>? openShopEvent)
    {
        OnPvPModeEvent = pvpModeEvent;
        OnopenShopEvent = openShopEvent;
        MyBattleInfo?.SetEvent(pvpModeEvent, openShopEvent, Close);
    }

    public void SetInfo(PlayerGameInfo? gameInfo, UnitPlayer? player, rtDataStageMode? stageMode)
    {
        m_getGameInfo = gameInfo;
        m_dataStageMode = stageMode;
        m_rtDataPVPReward = Rows<rtDataPVPReward>(rtDataEnum.TABLE.PVPReward);
        m_rtDataPVPTierInfo = Rows<rtDataTier>(rtDataEnum.TABLE.Tier);
        if (gameInfo is null) return;
        m_UICurrency?.SetEvent(() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold), () => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia));
        m_UICurrency?.SetInfo(gameInfo);
        MyBattleInfo?.SetInfo(gameInfo, m_rtDataPVPReward, m_rtDataPVPTierInfo);
        if (IsNewSeasonNoticeDue(gameInfo.GetPVPDays())) OpenNewSeasonNotice(gameInfo);
    }

    static List<T> Rows<T>(rtDataEnum.TABLE eTable) where T : rtData =>
        [.. (theManagerData.Method?.GetTable(eTable)?.Values ?? []).OfType<T>().OrderBy(r => r.Index)];

    /// <summary>The notice is due on the first listed duel day, by the game's clock, when it has not been shown that UTC day.</summary>
    public static bool IsNewSeasonNoticeDue(int[] days)
    {
        if (days.Length == 0 || TimeManager.Instance is not { } clock) return false;
        if (days[0] != (int)clock.GetDayOfWeek()) return false;
        return !clock.IsTodayUTC(ClientPrefs.GetDateTime(NewSeasonShownKey));
    }

    void OpenNewSeasonNotice(PlayerGameInfo gameInfo)
    {
        ClientPrefs.SetDateTime(NewSeasonShownKey, TimeManager.Instance!.GetCurUtcTime());
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_NewSeasonInfo) is not UI_PVP_NewSeasonInfo notice) return;
        notice.SetInfo(gameInfo);
        notice.SetEvent(NewSeasonNoticeInfoDlgCloseEvent);
    }

    public void OnUpdateUIInfo() => m_UICurrency?.OnUpdateItemCount();

    public void NewSeasonNoticeInfoDlgCloseEvent()
    {
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
        UIModelFraming.Frame(m_PopupCamera, m_Canvas);
    }

    protected override bool HasCanvasModels => true;
}

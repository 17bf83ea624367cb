/*
 * Passes the selected duel hero's results from the game info to the list component, which binds
 * them to its rows. This popup itself only adds the localized captions.
 */
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The duel hero's match history, newest first, as the server keeps it.</summary>
public class UI_PVP_Record : UIPopUp
{
    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UI_PVP_RecordList? m_PVPRecordList;

    static readonly string[] s_keys =
    [
        "$strKey_PvP_Battle_Record", "$strKey_PvP_Battle_Record_Desc", "$strKey_PvP_Battle_Record_Attacker",
        "$strKey_PvP_Battle_Record_Target", "$strKey_UI_Result",
    ];

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Record;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_keys[i]));
    }

    public void SetEvent(Action<string>? _)
    {
    }

    /// <summary>
    /// The hero is picked by the index selected for duels. Without a game info or a result list an
    /// empty list is bound.
    /// </summary>
    public void SetInfo(PlayerGameInfo? gameInfo) =>
        m_PVPRecordList?.SetInfo(gameInfo?.GetPvPResultDic(gameInfo.GetPVPSelectedCharacterIndex()) ?? []);
}

/*
 * Fills one row of the match history from a result record. SetInfo runs ShowSide once for the
 * attacker, from the record's player fields, and once for the target, from its enemy fields, then
 * shows one of three result labels. Rows are bound again as the list scrolls, so each call sets
 * every label and active state anew.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>One match: both sides (portrait, nickname, level, battle power) and its result.</summary>
public class UI_PVP_RecordListItem : UIListItemBase
{
    public Label? m_textAttackerNickName, m_textAttackerBattlePower, m_textAttackerLevel;
    public Image? m_imgAttackerFace;
    public Label? m_textTargetNickName, m_textTargetBattlePower, m_textTargetLevel;
    public Image? m_imgTagetFace;
    public Label? m_textResultWin, m_textResultLose, m_textResultDraw;

    public override void SetLocalize()
    {
    }

    public void SetInfo(GDPVPResultInfo record)
    {
        ShowSide(m_imgAttackerFace, m_textAttackerBattlePower, m_textAttackerNickName, m_textAttackerLevel,
            record.m_player_character_id, record.m_player_battle_value, record.m_player_nickname, record.m_player_level);
        ShowSide(m_imgTagetFace, m_textTargetBattlePower, m_textTargetNickName, m_textTargetLevel,
            record.m_enemy_character_id, record.m_enemy_battle_value, record.m_enemy_nickname, record.m_enemy_level);
        IUITools.SetLabelText(m_textResultLose, qirDataManager.ToLocalize("$strKey_PvP_Defeat"));
        IUITools.SetLabelText(m_textResultWin, qirDataManager.ToLocalize("$strKey_PvP_Win"));
        IUITools.SetLabelText(m_textResultDraw, qirDataManager.ToLocalize("$strKey_PvP_Draw"));
        IUITools.SetActive(m_textResultLose, record.m_result == -1);
        IUITools.SetActive(m_textResultWin, record.m_result == 1);
        // The three tests exclude each other: -1 shows defeat, 1 shows win, and anything else,
        // such as 0, shows draw.
        IUITools.SetActive(m_textResultDraw, Math.Abs((int)record.m_result) != 1);
    }

    static void ShowSide(Image? face, Label? power, Label? nickname, Label? level, int nHero, float fPower, string strNickname, int nLevel)
    {
        var icon = RankRows.HeroIcon(nHero);
        // A hero without an icon gets its portrait hidden, since a reused row could otherwise
        // still show the previous match's face.
        IUITools.SetActive(face, icon is not null);
        if (icon is not null) IUITools.SetAtlasSprite(face, icon, false);
        IUITools.SetLabelText(power, fPower.ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(nickname, strNickname);
        IUITools.SetLabelText(level, "Lv." + nLevel.ToString(CultureInfo.InvariantCulture));
    }
}

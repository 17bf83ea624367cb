/*
 * Fills one row of the rank battle list. SetInfo follows the row's links to the monster and the
 * reward item and takes the name's colour from the row's rank through RankColour.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A rank battle monster: its name coloured by its rank, its icon, and its rank's clear reward.</summary>
public class UIRankBattleListItem : UIListItemBase
{
    public Label? m_textName;
    public Label? m_textReward;
    public Image? m_imgMonster;
    public UIItemIcon? m_UIRewardItemIcon;

    /// <summary>
    /// Left empty because both texts depend on the row; SetInfo translates them when the row is
    /// bound.
    /// </summary>
    public override void SetLocalize()
    {
    }

    /// <summary>
    /// Returns just the opening tag; the caller appends the closing one after the name.
    /// </summary>
    public static string RankColour(CommDefine.StageRank eRank) => eRank switch
    {
        CommDefine.StageRank.SR_3 => "<color=#ff5124>",
        CommDefine.StageRank.SR_2 => "<color=#c569ff>",
        CommDefine.StageRank.SR_1 => "<color=#ffffff>",
        _ => string.Empty,
    };

    public void SetInfo(rtDataRankStage row)
    {
        var monster = row.linkBossMonster.GetData();
        IUITools.SetLabelText(m_textName, RankColour(row.m_eStageRank) + (monster is null ? string.Empty : qirDataManager.ToLocalize(monster.m_strName)) + "</color>");
        // The rank's number goes into the rank text, and the general clear reward wording follows
        // after a space.
        IUITools.SetLabelText(m_textReward, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_WorldInfo_Rank2"), (int)row.m_eStageRank)
            + " " + qirDataManager.ToLocalize("$strKey_Ingame_Clear_Reward"));
        // Without a linked monster the sprite name is null and the name label has no visible text.
        IUITools.SetAtlasSprite(m_imgMonster, monster?.m_IconName, false);
        if (row.linkRewardItem.GetData() is { } item) m_UIRewardItemIcon?.SetInfo(item);
    }
}

/*
 * Shows one hero in the duel hero's choice. UI_PVP_Hero calls SetInfo for each slot it fills,
 * which computes the battle power, asks DuelTiers for the standing and writes the texts, sprites
 * and bar. It ends in SetSelect, which marks the current duel hero. The slot sends nothing itself:
 * UI_PVP_Hero reads Slotcharinfo and charindex from it when its button is tapped.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>One hero of the duel hero's choice: portrait, class, level, battle power, tier with its progress, ranks and streak.</summary>
public class UI_PVP_Hero_Slot : UIBase
{
    public Label?[] m_textLocalize = [];
    public Label? m_textBattlePower, m_textTierGroupRank, m_textTotalRank, m_textStreakWinRecord, m_textTierPoint, m_textClass, m_textLevel;
    public int m_BattlePower;
    public Image? m_imageTierIcon, m_imageHeroFace, m_imageSeasonPointSliderBar;
    public Label? m_textScore;
    public ItemInfoCharacter? Slotcharinfo;
    /// <summary>
    /// The hero's item index, which UI_PVP_Hero sends to the server when this slot is picked.
    /// </summary>
    public int charindex;
    public bool m_bSelected;
    public SceneObject? m_SelectGo;
    public SceneObject? m_SelectButtoun;
    public PlayerGameInfo? m_Gameinfo;
    public AbilityInfo m_TotalAbilityInfo = new();

    /// <summary>
    /// Matched by position with m_textLocalize, so both must keep the same order.
    /// </summary>
    static readonly string[] s_keys =
    [
        "$strKey_PvP_My_Tier_Rank", "$strKey_PvP_Next_Rank_Need_Exp", "$strKey_PvP_Total_Rank", "$strKey_PvP_Season_Streak_Win_Record",
        "$strKey_PvP_Season_Tier_Point", "$strKey_UI_Select", "$strKey_UI_Selected",
    ];

    /// <summary>
    /// Sets the captions at the first frame; UI_PVP_Hero calls SetLocalize again when the language
    /// changes.
    /// </summary>
    protected override void OnFirstFrame() => SetLocalize();

    public void SetLocalize()
    {
        for (var i = 0; i < s_keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_keys[i]));
    }

    public void SetInfo(PlayerGameInfo gameInfo, ItemInfoCharacter hero, List<rtDataPVPReward> rewards, List<rtDataTier> tiers, int selecedcharIndex)
    {
        m_Gameinfo = gameInfo;
        Slotcharinfo = hero;
        // A hero who has no duel record gets a fresh one, so the rank and streak below can be read
        // without null checks.
        var record = hero.GetPVPInfo() ?? new GDPVPInfo();
        var score = hero.GetTierScore();
        var standing = DuelTiers.ForSlot(score, tiers);
        if (standing.Max) IUITools.SetLabelText(m_textScore, "MAX");

        // The worn items are refreshed first, then hero and equipment are summed, and only then
        // are percent bonuses applied; reading the power earlier would miss them.
        hero.OnUpdateEquipedItem(gameInfo.GetEquipItemList());
        m_TotalAbilityInfo = hero.GetCharacterAbilityInfo() + hero.GetEquipAbilityInfo();
        m_TotalAbilityInfo.ApplyPercentAbilityValue();
        m_BattlePower = (int)(m_TotalAbilityInfo.AtkPower + m_TotalAbilityInfo.DefPower);
        IUITools.SetLabelText(m_textBattlePower, m_BattlePower.ToString(CultureInfo.InvariantCulture));

        charindex = hero.GetItemIndex();
        IUITools.SetAtlasSprite(m_imageHeroFace, hero.GetCharacterIconNamePvP(), false);
        if (standing.Tier is { } tier)
        {
            IUITools.SetAtlasSprite(m_imageTierIcon, tier.m_strTierIconName, false);
            IUITools.SetLabelText(m_textTierGroupRank, qirDataManager.ToLocalize(tier.m_strTierName));
            IUITools.SetFillAmount(m_imageSeasonPointSliderBar, standing.Fill(score));
        }
        IUITools.SetLabelText(m_textTotalRank, record.m_nRank.ToString(CultureInfo.InvariantCulture));
        // A losing streak stored as a negative number shows as 0.
        IUITools.SetLabelText(m_textStreakWinRecord, Math.Max(0, record.m_nSeasonConsecutive).ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textTierPoint, score.ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textClass, UIFunction.GetClassTypeString(hero.GetUnitClassType()));
        IUITools.SetLabelText(m_textLevel, hero.GetCharacterLevel().ToString(CultureInfo.InvariantCulture));
        // Writes progress over need, such as 40 of 100, through the text also used for ticket
        // counts. It is skipped when no points are needed or no tier was found.
        if (standing.Needed > 0 && standing.Tier is not null)
            IUITools.SetLabelText(m_textScore, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_PlayCount"),
                standing.Progress(score), standing.Needed));
        // charindex must be set by now, as it is compared with the index of the current duel hero.
        SetSelect(charindex == selecedcharIndex);
    }

    public void SetSelect(bool bSelected)
    {
        m_bSelected = bSelected;
        // The mark and the select button exclude each other, so the current hero offers no button
        // to pick it again.
        IUITools.SetActive(m_SelectGo, bSelected);
        IUITools.SetActive(m_SelectButtoun, !bSelected);
    }
}

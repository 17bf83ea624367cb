/*
 * Fills the arena panel from the player's data and the reward and tier rows. SetEvent stores the
 * callbacks; SetInfo stores the data, then starts the clock and fills the hero block, the blessing
 * switch and the claim button. SetHeroInfo can run again on its own after a hero change and redoes
 * the model, tickets, battle power, tier and rewards. DuelTiers works out standings, reward rows
 * and match counts, which this code turns into texts, sprites and a bar. The steps share fields,
 * so their order matters: m_getGameInfo comes before everything else, and the power and hero index
 * before ShowTier.
 */
using System.Globalization;
using System.Text;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The arena's main panel: the duel hero (model, battle power, tier, tier points and progress, ranks, streak and match
/// counts), the tickets with the countdown until they are full, whether duels are open and for how long, the blessing
/// switch and the season rewards waiting to be claimed.
/// </summary>
public partial class UIPvPMyBattleInfo : UIBase
{
    /// <summary>
    /// Scratch buffer shared by the panels for SetCount, which clears it before use. StringBuilder
    /// is not thread-safe, so it must stay on one thread.
    /// </summary>
    static readonly StringBuilder g_strUILocal = new(1024);

    /// <summary>The claim label's colours while the claim can and cannot be made.</summary>
    public static readonly Colour ClaimOn = new(1f, 1f, 1f, 1f), ClaimOff = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Matched by position with s_keys, so the labels must be bound in that order.
    /// </summary>
    public Label?[] m_textLocalize = [];
    public Label? m_textTierBattlePower, m_textTier, m_textTierExp, m_textTierGroupRank, m_textTotalRank, m_textStreakWinRecord, m_textTierPoint;
    public Image? m_imageTierIcon, m_imageHeroFace, m_imageTierGroupReward, m_imageSeasonRankReward1, m_imageSeasonRankReward2, m_imageSeasonPointSliderBar;
    public Button? m_btnRewardGet;
    public Label? m_textMyTierGrade, m_textMyTierPoint;
    public Label? m_textMyPvPGameCount, m_textMyPvPWinCount, m_textMyPvPDrawCount, m_textMyPvPDefeatCount;
    public Label? m_textPvPOpenRemainTime, m_textPvPCloseComment, m_textPvPCloseWaitTime;
    public Label? m_textPvPMaxBattleCount_Enable, m_textPvPMaxBattleCount_Disable;
    public Label? m_textTierGroupRewardCount, m_textSeasonRewardCount1, m_textSeasonRewardCount2;
    public SceneObject? m_objAresBlessOn, m_objAresBlessOff;
    /// <summary>
    /// Attack plus defence of hero and equipment; SetHeroInfo sets it before ShowTier prints it.
    /// </summary>
    public int m_BattlePower;
    public int m_SelectHeroIndex;
    public PlayerGameInfo? m_getGameInfo;
    public ItemInfoCharacter? m_selectedCharacter;
    public UI_PVP_RefreshButton? m_StartPvP;
    public List<rtDataPVPReward> m_rtDataPVPReward = [];
    public List<rtDataTier> m_rtDataPVPTierInfo = [];
    public Action? OnPvPModeResultEvent;
    public Action? m_getOnPvPModeCloseEvent;
    public UIPopUp? m_getuipopup;
    /// <summary>
    /// Rewritten by each UpdateBattleTimer: true only while duels are open with at least one second
    /// left.
    /// </summary>
    public bool startCountDown;
    public TimeSpan countdownts, timeStart, timeEnd;
    public DateTime UseTicketTime;
    public AbilityInfo m_TotalAbilityInfo = new();
    public Action<ShopTabType>? OnOpenShopEvent;
    public Transform? m_Model;
    /// <summary>
    /// Taken from the unit pool; ShowModel gives it back before it shows another.
    /// </summary>
    public UnitModel? m_UnitModel;
    public SceneObject? ModelGo;

    /// <summary>The hero model stands on the canvas in its units: this many to one of its own.</summary>
    public float m_fModelScale = 130f;

    /// <summary>
    /// Entry i is the text of m_textLocalize[i]. Adding or removing an entry in the middle shifts
    /// the labels after it and moves the position ClaimLabel relies on.
    /// </summary>
    static readonly string[] s_keys =
    [
        "$strKey_PvP_My_Battle_Power", "$strKey_PvP_AresBless", "$strKey_PvP_AresBless_Desc", "$strKey_PvP_Battle_Record",
        "$strKey_PvP_Ranking_Table", "$strKey_PvP_Reward_Info", "$strKey_PvP_My_Tier_Rank", "$strKey_PvP_Tier_Group_Rank_Now",
        "$strKey_PvP_Total_Rank", "$strKey_PvP_Season_Streak_Win_Record", "$strKey_PvP_Season_Tier_Point", "$strKey_PvP_Totally",
        "$strKey_PvP_Tier_Group_Reward", "$strKey_PvP_Season_Rank_Reward", "", "$strKey_PvP_Start_Battle", "$strKey_PvP_Start_Battle",
        "$strKey_PvP_Select_Hero", "$strKey_PvP_RemainBattleTime", "", "$strKey_Quest_GetReward",
    ];

    /// <summary>
    /// Position of the "$strKey_Quest_GetReward" entry in s_keys, counted from 0; SetInfo colours
    /// the label found there.
    /// </summary>
    public const int ClaimLabel = 20;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLocalize();
    }

    public void SetLocalize()
    {
        // Stops at the shorter of the two arrays, and a key without text leaves its label as it
        // is.
        for (var i = 0; i < s_keys.Length && i < m_textLocalize.Length; i++)
            if (s_keys[i].Length > 0) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_keys[i]));
        IUITools.SetLabelText(m_textPvPOpenRemainTime, qirDataManager.ToLocalize("$strKey_PvP_RemainBattleTime"));
        // Only the plain text: while duels are closed, the next UpdateBattleTimer replaces it with
        // the one that also names the opening hours.
        IUITools.SetLabelText(m_textPvPCloseComment, qirDataManager.ToLocalize("$strKey_PvP_OpenReady"));
    }

    public void SetEvent(Action? matchedEvent, Action<ShopTabType>? openShopEvent, Action? closeEvent)
    {
        OnPvPModeResultEvent = matchedEvent;
        OnOpenShopEvent = openShopEvent;
        m_getOnPvPModeCloseEvent = closeEvent;
    }

    public void SetInfo(PlayerGameInfo? gameInfo, List<rtDataPVPReward> rewards, List<rtDataTier> tiers)
    {
        m_getGameInfo = gameInfo;
        m_rtDataPVPReward = rewards;
        m_rtDataPVPTierInfo = tiers;
        // The handlers are set before SetHeroInfo, which hands the button its ticket countdown.
        m_StartPvP?.SetEvent(OnClickDisableStart, OnTickRefreshEvent);
        SetBattleTimer();
        SetHeroInfo();
        UpdateAresBlessUse();
        // With no game info the comparison of null with 0 is false, so the claim stays off.
        var claimable = gameInfo?.GetPVPReward().Count > 0;
        if (m_btnRewardGet is not null) m_btnRewardGet.Interactable = claimable;
        if (ClaimLabel < m_textLocalize.Length && m_textLocalize[ClaimLabel] is { } label) label.Colour = claimable ? ClaimOn : ClaimOff;
    }

    public void SetHeroInfo()
    {
        if (m_getGameInfo is not { } info) return;
        var hero = info.GetCharacterItemInfo(info.GetPVPSelectedCharacterIndex());
        // Runs before the check for a missing hero, so the former model is taken away even when
        // there is no new one.
        ShowModel(hero);
        m_SelectHeroIndex = info.GetPVPSelectedCharacterIndex();
        m_selectedCharacter = hero;
        ShowTickets();
        // ShowReward leaves its label alone when there is no item, so the three amounts are
        // emptied first; otherwise those of the former hero could remain.
        IUITools.SetLabelText(m_textTierGroupRewardCount, string.Empty);
        IUITools.SetLabelText(m_textSeasonRewardCount1, string.Empty);
        IUITools.SetLabelText(m_textSeasonRewardCount2, string.Empty);
        // Passes the number of missing tickets: 2 of 5 gives 3. Like the ticket text, it does not
        // need a hero and so comes before the return below.
        m_StartPvP?.SetInfo(info.GetPVPTicketRefreshTime(), info.GetPVPPlayMaxCount() - info.GetPVPPlayCount());
        if (hero is null) return;
        // A hero without a duel record gets a fresh one, so the reads below need no null checks.
        var record = hero.GetPVPInfo() ?? new GDPVPInfo();
        var score = hero.GetTierScore();

        // The worn items are refreshed before their abilities are read. The percent bonuses are
        // applied once, to the sum of hero and equipment, and the power is taken only after that.
        hero.OnUpdateEquipedItem(info.GetEquipItemList());
        m_TotalAbilityInfo = hero.GetCharacterAbilityInfo() + hero.GetEquipAbilityInfo();
        m_TotalAbilityInfo.ApplyPercentAbilityValue();
        m_BattlePower = (int)(m_TotalAbilityInfo.AtkPower + m_TotalAbilityInfo.DefPower);

        var standing = DuelTiers.ForArena(score, m_rtDataPVPTierInfo);
        if (standing.Tier is { } tier) ShowTier(info, hero, record, score, standing, tier);

        // These two rewards follow the overall rank, while the group reward in ShowTier comes from
        // the tier row.
        if (DuelTiers.RewardRow(record.m_nRank, m_rtDataPVPReward) is { } reward)
        {
            ShowReward(m_imageSeasonRankReward1, m_textSeasonRewardCount1, reward.linkRewardItem_1.GetData());
            ShowReward(m_imageSeasonRankReward2, m_textSeasonRewardCount2, reward.linkRewardItem_2.GetData());
        }
    }

    /// <summary>
    /// Relies on SetHeroInfo having set m_BattlePower and m_SelectHeroIndex for this hero.
    /// </summary>
    void ShowTier(PlayerGameInfo info, ItemInfoCharacter hero, GDPVPInfo record, int score, DuelTiers.Standing standing, rtDataTier tier)
    {
        IUITools.SetAtlasSprite(m_imageTierIcon, qirDataManager.ToLocalize(tier.m_strTierIconName), false);
        IUITools.SetAtlasSprite(m_imageHeroFace, hero.GetCharacterIconName(), false);
        ShowReward(m_imageTierGroupReward, m_textTierGroupRewardCount, tier.linkRewardItem.GetData());
        IUITools.SetLabelText(m_textTierBattlePower, m_BattlePower.ToString(CultureInfo.InvariantCulture));
        // A tier named "Gold" with grade group 2 reads "Gold 2"; both tier labels show the same
        // text.
        var name = qirDataManager.ToLocalize(tier.m_strTierName) + " " + tier.m_nTierGradeGroup.ToString(CultureInfo.InvariantCulture);
        IUITools.SetLabelText(m_textTier, name);
        IUITools.SetLabelText(m_textMyTierGrade, name);
        IUITools.SetLabelText(m_textTierGroupRank, record.m_nTierGroupRank.ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textTotalRank, record.m_nRank.ToString(CultureInfo.InvariantCulture));
        // A negative streak value is shown as 0, so -3 reads "0".
        IUITools.SetLabelText(m_textStreakWinRecord, Math.Max(0, record.m_nSeasonConsecutive).ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textTierPoint, record.m_unSeasonTierScore.ToString(CultureInfo.InvariantCulture));
        IUITools.SetLabelText(m_textMyTierPoint, score.ToString(CultureInfo.InvariantCulture));
        IUITools.SetFillAmount(m_imageSeasonPointSliderBar, standing.Fill(score));
        // The top tier shows "MAX" in place of a fraction. Otherwise 40 points gained of 100
        // needed read "40/100", and with nothing needed the text is left as it was.
        if (standing.Max) IUITools.SetLabelText(m_textTierExp, "MAX");
        else if (standing.Needed > 0)
            IUITools.SetLabelText(m_textTierExp, standing.Progress(score).ToString(CultureInfo.InvariantCulture) + "/" + standing.Needed.ToString(CultureInfo.InvariantCulture));
        // Counted from the results kept under the selected hero's index, so the four numbers
        // change with the hero.
        var (games, wins, draws, defeats) = DuelTiers.Counts(info.GetPvPResultDic(m_SelectHeroIndex));
        SetCount(m_textMyPvPGameCount, "$strKey_PvP_Total_Game_Count", games);
        SetCount(m_textMyPvPWinCount, "$strKey_PvP_Total_Win_Count", wins);
        SetCount(m_textMyPvPDrawCount, "$strKey_PvP_Total_Draw_Count", draws);
        SetCount(m_textMyPvPDefeatCount, "$strKey_PvP_Total_Defeat_Count", defeats);
    }

    static void SetCount(Label? label, string key, int count)
    {
        g_strUILocal.Clear();
        g_strUILocal.AppendFormat(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(key), count);
        IUITools.SetLabelText(label, g_strUILocal);
    }

    /// <summary>
    /// Shows the item's icon with the amount of it waiting among the unclaimed rewards; a null item
    /// changes neither icon nor label.
    /// </summary>
    void ShowReward(Image? icon, Label? amount, rtDataItem? item)
    {
        if (item is null) return;
        IUITools.SetAtlasSprite(icon, item.m_strIconName, false);
        IUITools.SetLabelText(amount, DuelTiers.PendingText(GetItemReward(item.Index)));
    }

    /// <summary>
    /// Without game info an empty list is searched instead.
    /// </summary>
    public int GetItemReward(int nIndex) => DuelTiers.Pending(m_getGameInfo?.GetPVPReward() ?? [], nIndex);

    void ShowTickets()
    {
        if (m_getGameInfo is not { } info) return;
        // The count is brought up to date before it is read; OnTickRefreshEvent relies on this
        // too.
        info.UpdatePvpPlayCount();
        var text = string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PvP_PlayCount"), info.GetPVPPlayCount(), info.GetPVPPlayMaxCount());
        IUITools.SetLabelText(m_textPvPMaxBattleCount_Enable, text);
        IUITools.SetLabelText(m_textPvPMaxBattleCount_Disable, text);
    }

    /// <summary>The duel hero's model in the panel, in place of the one shown before.</summary>
    void ShowModel(ItemInfoCharacter? hero)
    {
        if (Component.Alive(m_UnitModel)) UnitObjectPoolManager.Instance?.SubUnitModelResource(m_UnitModel!);
        // Both references are dropped at once, so an early return below cannot leave the panel
        // holding a model that went back to the pool.
        m_UnitModel = null;
        ModelGo = null;
        if (hero is null || m_Model is null) return;
        m_UnitModel = UnitObjectPoolManager.Instance?.CreateModel(hero.GetPrefabName());
        if (m_UnitModel is null) return;
        UIModelFraming.Stand(m_Model, m_UnitModel, m_fModelScale);
        m_UnitModel.OnLobbyAnimation();
        m_UnitModel.OnEquipItem(hero);
        ModelGo = m_UnitModel.SceneObject;
    }
}

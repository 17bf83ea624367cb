/*
 * Builds one category box out of pooled line objects. SetInfo places the box, then sends the
 * values to show through NextLine, which hands out the next line object, reused or new, and counts
 * it in m_nCount. Equipment abilities go in as a type with its AbilityInfo, while buffs and
 * passives are first turned into ViewBuffData pairs and filtered by AddBuffLines. Once the lines
 * are in, those left over from a longer fill are hidden, and the count gives the height by which
 * the caller's offset grows.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>
/// One category box of the hero ability detail: its title and, two per row, the lines of the category: the non-zero
/// equipment abilities of the box's types, and for the support and passive boxes the hero's buffs and passives.
/// </summary>
public class UIHeroAbilityDetailInfoItem : UIBase
{
    public const string LineTemplate = "UI_HeroAbililtyDetailInfoListItem";
    public const int ColumnGap = 290;
    public const int RowHeight = 24;
    public const int HeadHeight = 72;

    /// <summary>
    /// The order of this table is the order of the lines in the box, as SetInfo walks it from the
    /// start; an equipment ability missing from the tables gets no line.
    /// </summary>
    static readonly CommDefine.AbilityType[] s_attack =
    [
        CommDefine.AbilityType.AT_AtkPower, CommDefine.AbilityType.AT_AtkPower_P, CommDefine.AbilityType.AT_SkillAtkPower,
        CommDefine.AbilityType.AT_CriDmgUp, CommDefine.AbilityType.AT_CriRateUp, CommDefine.AbilityType.AT_AtkSpeedUp,
        CommDefine.AbilityType.AT_DeadlHPRegen, CommDefine.AbilityType.AT_DoubleHitRate,
    ];

    static readonly CommDefine.AbilityType[] s_defence =
    [
        CommDefine.AbilityType.AT_DefPower, CommDefine.AbilityType.AT_DefPower_P, CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_HP_P,
        CommDefine.AbilityType.AT_FarDmgDown, CommDefine.AbilityType.AT_NearDmgDown, CommDefine.AbilityType.AT_BleedingResist,
        CommDefine.AbilityType.AT_StunResist, CommDefine.AbilityType.AT_BackMoveResist, CommDefine.AbilityType.AT_FreezingResist,
        CommDefine.AbilityType.AT_SilenceResist, CommDefine.AbilityType.AT_KnockBackResist, CommDefine.AbilityType.AT_UnicqMobDmgDown,
        CommDefine.AbilityType.AT_SkillAtkDmgDown, CommDefine.AbilityType.AT_Lucky,
    ];

    static readonly CommDefine.AbilityType[] s_support =
    [
        CommDefine.AbilityType.AT_MP, CommDefine.AbilityType.AT_MP_P, CommDefine.AbilityType.AT_HPRegenPerMinute,
        CommDefine.AbilityType.AT_MPRegenPerMinute, CommDefine.AbilityType.AT_MoveSpeedUp, CommDefine.AbilityType.AT_GoldGainUp,
    ];

    // The buff types a line is shown for; the others are states or effects with no value worth a line.
    static readonly HashSet<CommDefine.BuffType> s_shownBuffs =
    [
        CommDefine.BuffType.BT_AtkPower_P, CommDefine.BuffType.BT_DefPower_P, CommDefine.BuffType.BT_AtkSpeed, CommDefine.BuffType.BT_MoveSpeed,
        CommDefine.BuffType.BT_EXP, CommDefine.BuffType.BT_PosionUp, CommDefine.BuffType.BT_HPUp, CommDefine.BuffType.BT_BleedResist,
        CommDefine.BuffType.BT_FreezResist, CommDefine.BuffType.BT_StunResist, CommDefine.BuffType.BT_KnockBackResist,
        CommDefine.BuffType.BT_BackMoveResist, CommDefine.BuffType.BT_SilenceResist, CommDefine.BuffType.BT_RangeAttResist,
        CommDefine.BuffType.BT_NearAttResist,
    ];

    public Label? m_textName;
    public Label? m_textEmpty;
    public Transform? m_tranGrid;
    /// <summary>
    /// Line objects made so far, kept between fills; after SetInfo the first m_nCount are in use
    /// and the rest are hidden.
    /// </summary>
    public readonly List<UIHeroAbilityDetailInfoListItem> m_listItem = [];
    public DetailInfoCategory m_eCategory;
    public UnitPlayer? m_player;

    /// <summary>
    /// Lines placed in the current fill, and so also the index of the next one. It goes up only
    /// when NextLine has a line to return, so it never passes m_listItem.Count.
    /// </summary>
    int m_nCount;

    /// <summary>
    /// nY is the distance from the top of the stack: it comes in as the place of this box and goes
    /// out as the place of the next.
    /// </summary>
    public void SetInfo(UnitPlayer? player, DetailInfoCategory eCategory, AbilityInfo equipAbilityInfo, ref int nY)
    {
        m_player = player;
        m_eCategory = eCategory;
        // nY counts downwards while local Y falls, hence the sign. It has to be read here, before
        // the height of this box is added to it.
        GetTransform().LocalPosition = new Vector3(0f, -nY, 0f);
        if (TitleKey(eCategory) is { } key) IUITools.SetLabelText(m_textName, qirDataManager.ToLocalize(key));
        m_nCount = 0;
        // A zero value is skipped before NextLine is called, so it leaves no gap in the grid. The
        // passive box has an empty type list and gets nothing from this loop.
        foreach (var eType in AbilityTypes(eCategory))
            if (UIFunction.GetAbilityValue(eType, equipAbilityInfo) != 0.0) NextLine()?.SetInfo(eType, equipAbilityInfo);
        // Several active buffs can share a type, so they are merged into one line per type.
        // Passives are not merged: each one of a shown type gets its own line. Without a player,
        // only equipment lines can appear.
        if (eCategory == DetailInfoCategory.DIC_Support && player is not null) AddBuffLines(MergeBuffs(player.GetActiveBuffList()));
        if (eCategory == DetailInfoCategory.DIC_PASSIVE && player is not null) AddBuffLines(PassivePairs(player.GetPassiveSkills()));
        // When a fill of 5 lines is followed by one of 2, the objects at 2, 3 and 4 are hidden
        // here; otherwise they would go on showing old values.
        for (var i = m_nCount; i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
        // A box with no line says so, in the room an empty box keeps under its head.
        IUITools.SetActive(m_textEmpty, m_nCount == 0);
        if (m_nCount == 0) IUITools.SetLabelText(m_textEmpty, qirDataManager.ToLocalize("$strKey_Inventory_Hero_Detail_Info_None"));
        // An odd count is rounded up to a full row: 0 lines give 72, while 3 and 4 lines both give
        // 72 + 24 * 2 = 120.
        nY += BoxHeight(m_nCount);
    }

    public static string? TitleKey(DetailInfoCategory eCategory) => eCategory switch
    {
        DetailInfoCategory.DIC_Attack => "$strKey_Inventory_Hero_Detail_Info_Attack",
        DetailInfoCategory.DIC_Defence => "$strKey_Inventory_Hero_Detail_Info_Defence",
        DetailInfoCategory.DIC_Support => "$strKey_Inventory_Hero_Detail_Info_Support",
        DetailInfoCategory.DIC_PASSIVE => "$strKey_Skill_Passive",
        _ => null,
    };

    public static IReadOnlyList<CommDefine.AbilityType> AbilityTypes(DetailInfoCategory eCategory) => eCategory switch
    {
        DetailInfoCategory.DIC_Attack => s_attack,
        DetailInfoCategory.DIC_Defence => s_defence,
        DetailInfoCategory.DIC_Support => s_support,
        _ => [],
    };

    /// <summary>The height a box of <paramref name="nLines"/> lines takes: its head, then one row per two lines.</summary>
    public static int BoxHeight(int nLines) => HeadHeight + RowHeight * ((nLines + 1) / 2);

    public static bool IsShownBuff(CommDefine.BuffType eType) => s_shownBuffs.Contains(eType);

    /// <summary>The buffs summed by type, each type where it is first met.</summary>
    public static List<ViewBuffData> MergeBuffs(IEnumerable<Buff> buffs)
    {
        var pairs = new List<ViewBuffData>();
        foreach (var buff in buffs)
        {
            var eType = buff.GetBuffType();
            var pair = pairs.Find(p => p.Bufftype == eType);
            if (pair is null) pairs.Add(pair = new ViewBuffData { Bufftype = eType });
            pair.Val += buff.GetBuffValue();
        }
        return pairs;
    }

    /// <summary>The hero's passives as display pairs: the resistance each stands for and its value at the chosen level.</summary>
    public static List<ViewBuffData> PassivePairs(IEnumerable<SkillInfo> skills)
    {
        var pairs = new List<ViewBuffData>();
        foreach (var skill in skills)
        {
            if (skill.GetSkillType() != CommDefine.SkillType.ST_Passive) continue;
            // The value is asked for by level, so the level of the passive has to be looked up
            // first.
            var level = skill.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_Passive);
            var value = skill.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_Passive, level.m_dataSkillLevel);
            pairs.Add(new ViewBuffData { Bufftype = PassiveBuffType(skill.GetSkillIndex()), Val = value });
        }
        return pairs;
    }

    /// <summary>
    /// An index outside 1500 to 1507 gives BT_None, which is not in s_shownBuffs, so AddBuffLines
    /// drops that passive.
    /// </summary>
    public static CommDefine.BuffType PassiveBuffType(int nSkillIndex) => nSkillIndex switch
    {
        1500 => CommDefine.BuffType.BT_BackMoveResist,
        1501 => CommDefine.BuffType.BT_KnockBackResist,
        1502 => CommDefine.BuffType.BT_BleedResist,
        1503 => CommDefine.BuffType.BT_StunResist,
        1504 => CommDefine.BuffType.BT_FreezResist,
        1505 => CommDefine.BuffType.BT_SilenceResist,
        1506 => CommDefine.BuffType.BT_NearAttResist,
        1507 => CommDefine.BuffType.BT_RangeAttResist,
        _ => CommDefine.BuffType.BT_None,
    };

    void AddBuffLines(List<ViewBuffData> pairs)
    {
        // Unlike the equipment loop, this tests the type and not the value, so a shown buff whose
        // value is 0 still gets a line.
        foreach (var pair in pairs)
            if (IsShownBuff(pair.Bufftype)) NextLine()?.SetInfo(pair);
    }

    // The next line of the box, placed in its column and row: a line object of an earlier fill when there is one.
    UIHeroAbilityDetailInfoListItem? NextLine()
    {
        var k = m_nCount;
        UIHeroAbilityDetailInfoListItem? line = null;
        if (k < m_listItem.Count)
        {
            line = m_listItem[k];
            IUITools.SetActive(line, true);
        }
        else if (m_tranGrid is not null && GameResourceManager.Instance?.GetUIPrefab(LineTemplate) is { } template)
        {
            var obj = QuorinFunction.CreateObject(template, m_tranGrid);
            line = obj.GetComponent<UIHeroAbilityDetailInfoListItem>();
            if (line is null)
            {
                // Nothing has been added or counted at this point, so the next call tries the same
                // place again.
                Log.Error($"Template '{LineTemplate}' has no ability line component.");
                SceneObject.Destroy(obj);
                return null;
            }
            m_listItem.Add(line);
        }
        if (line is null) return null;
        // Even k goes to the left column and odd k to the right, and integer division gives the
        // row: k = 3 lands at x = 290, y = -24. A reused line is placed again too.
        line.GetTransform().LocalPosition = new Vector3(ColumnGap * (k % 2), -RowHeight * (k / 2), 0f);
        m_nCount++;
        return line;
    }
}

/*
 * Builds the texts of quest goals, daily missions and mails. A goal or mission row supplies the
 * key of a localised format, and its condition type decides which of the row's values fill the
 * placeholders, so the argument order here and the placeholders in the localised texts must agree.
 * Mail titles, descriptions and senders are chosen by enum value alone, except that a shop mail
 * also names its shop row. Missing rows and condition types without an arm give an empty text,
 * while unlisted mail types fall back to the customer texts.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.UI;

public static partial class UIFunction
{
    /// <summary>
    /// Both constants only open a colour, so each text built with them must end with the closing
    /// tag.
    /// </summary>
    const string MailRed = "<color=#c41a1a>";
    const string MailBlue = "<color=#0076ef>";

    /// <summary>The goal's description format filled by its condition type.</summary>
    public static string GetQuestDescription(rtDataQuest? row)
    {
        if (row is null) return string.Empty;
        var format = L(row.m_strDescriptionName);
        // Types that need more than the count have their own arms; the range arm then takes the
        // remaining types from QCT_StageClear to QCT_ADS with the count alone, and a type numbered
        // outside that range gives an empty text. A stage goal first puts its value into the rank
        // text and passes the result on as the first argument. A hero level goal shows its count
        // plus one, so a stored 9 reads as 10.
        return row.m_eConditionType switch
        {
            CommDefine.QuestConditionType.QCT_StageClear =>
                Format(format, Format(L("$strKey_WorldInfo_Rank2"), row.m_ConditionValue_1), row.m_ConditionCount),
            CommDefine.QuestConditionType.QCT_GuardianEvolution => Format(format, row.m_ConditionValue_1, row.m_ConditionCount),
            CommDefine.QuestConditionType.QCT_HeroLevelUp =>
                Format(format, QuestHero((CommDefine.ClassType)row.m_ConditionValue_1), row.m_ConditionCount + 1),
            CommDefine.QuestConditionType.QCT_HeroEvolution => Format(format, GetClassTypeString((CommDefine.ClassType)row.m_ConditionValue_1)),
            CommDefine.QuestConditionType.QCT_EquipGet =>
                Format(format, GetEquipGradeString((CommDefine.EquipGradeType)row.m_ConditionValue_2), row.m_ConditionCount),
            CommDefine.QuestConditionType.QCT_ItemBuy => Format(format, ItemName(row.m_ConditionValue_1), row.m_ConditionCount),
            >= CommDefine.QuestConditionType.QCT_StageClear and <= CommDefine.QuestConditionType.QCT_ADS => Format(format, row.m_ConditionCount),
            _ => string.Empty,
        };
    }

    /// <summary>The hero a goal names: its class, or any hero for a goal of every class.</summary>
    static string QuestHero(CommDefine.ClassType eType) =>
        eType == CommDefine.ClassType.CT_Common ? L("$strKey_Mission_AnyHero") : GetClassTypeString(eType);

    /// <summary>
    /// The type pattern fails on null as well, so missing design data, a missing row or a row of
    /// another type gives an empty name, and the goal text is still built around it.
    /// </summary>
    static string ItemName(int nIndex) =>
        qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, nIndex) is rtDataItem item ? L(item.m_strViewName) : string.Empty;

    /// <summary>A daily mission's format filled with its target count, for the condition types that show one.</summary>
    public static string GetDailyMissionDescription(rtDataDailyMission? row)
    {
        if (row is null) return string.Empty;
        // The match is on raw numbers: 1 to 5, 7 and 10 to 17 show a count, while 6, 8, 9 and
        // everything outside give an empty text. Renumbering the enum therefore changes which
        // missions have a description.
        return (int)row.m_eConditionType switch
        {
            >= 1 and <= 5 or 7 or >= 10 and <= 17 => Format(L(row.m_strDescriptionName), row.m_ConditionCount),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// Event and cafe mails share one title and differ only in their description. The shop,
    /// tutorial and PvP rank titles end in a space after the closing tag, which is part of the
    /// returned text.
    /// </summary>
    public static string GetPostMailTitleString(Mail_Type eType) => eType switch
    {
        Mail_Type.MT_Regular => Build(MailRed, L("$strKey_Post_Mail_Type_Regular"), "</color>"),
        Mail_Type.MT_Temporarily => Build(MailRed, L("$strKey_Post_Mail_Type_Temporarily"), "</color>"),
        Mail_Type.MT_Emergency => Build(MailRed, L("$strKey_Post_Mail_Type_Emergency"), "</color>"),
        Mail_Type.MT_Event or Mail_Type.MT_Cafe => Build(MailBlue, L("$strKey_Post_Mail_Type_Event_Title"), "</color>"),
        Mail_Type.MT_BuyShop => Build(MailBlue, L("$strKey_Post_Mail_Type_BuyShop_Title"), "</color> "),
        Mail_Type.MT_Push => Build(MailBlue, L("$strKey_Post_Mail_Type_Push"), "</color>"),
        Mail_Type.MT_Tutorial => Build(MailBlue, L("$strKey_Tutorial_reward_001"), "</color> "),
        Mail_Type.MT_Coupon => Build(MailBlue, L("$strKey_Post_Mail_Type_Coupon"), "</color>"),
        Mail_Type.MT_Surprise => Build(MailBlue, L("$strKey_Post_Mail_Type_Surprise"), "</color>"),
        Mail_Type.MT_Ranking => Build(MailBlue, L("$strKey_Post_Mail_Type_Ranking"), "</color>"),
        Mail_Type.MT_PvpTier => Build(MailBlue, L("$strKey_Post_Mail_Type_PvpTier"), "</color>"),
        Mail_Type.MT_PvpRank => Build(MailBlue, L("$strKey_Post_Mail_Type_PvpRank"), "</color> "),
        _ => Build(MailBlue, L("$strKey_Post_Mail_Type_Customer"), "</color>"),
    };

    /// <summary>The mail's one-line description by type; the item row and the body are not shown here.</summary>
    public static string GetPostMailDescriptionString(Mail_Type eType, rtDataItem? item, rtDataShop? shop, string? strBody) => eType switch
    {
        Mail_Type.MT_Regular or Mail_Type.MT_Temporarily or Mail_Type.MT_Emergency => L("$strKey_Post_Mail_EventServer"),
        Mail_Type.MT_Event => L("$strKey_Post_Mail_EventGame"),
        Mail_Type.MT_BuyShop => Format(L("$strKey_Post_Mail_Type_BuyShop_Description"), shop is null ? L("$strKey_UI_Item") : L(shop.m_strViewName)),
        Mail_Type.MT_Push => L("$strKey_Post_Mail_EventPush"),
        Mail_Type.MT_Tutorial => L("$strKey_Tutorial_reward_002"),
        Mail_Type.MT_Coupon => L("$strKey_Post_Mail_EventCoupon"),
        Mail_Type.MT_Cafe => L("$strKey_Post_Mail_EventCafe"),
        Mail_Type.MT_Surprise => L("$strKey_Post_Mail_EventSurprise"),
        Mail_Type.MT_Ranking => L("$strKey_Post_Mail_EventRanking"),
        Mail_Type.MT_PvpTier => L("$strKey_Post_Mail_EventPvpTier"),
        Mail_Type.MT_PvpRank => L("$strKey_Post_Mail_EventPvpRank"),
        _ => L("$strKey_Post_Mail_EventCustomer"),
    };

    /// <summary>
    /// Any sender other than MFT_Operator is shown as the system.
    /// </summary>
    public static string GetPostMailFromString(MailFromType eFrom) =>
        Format(L("$strKey_Post_Mail_From"), L(eFrom == MailFromType.MFT_Operator ? "$strKey_Post_Operator" : "$strKey_Post_System"));
}

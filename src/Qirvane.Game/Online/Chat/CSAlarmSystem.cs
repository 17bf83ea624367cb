using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// Item alarms and chat lines: which finds and enchants are announced, how received ones are shown, and the ring of
/// the last 100 chat lines that the main screen and the chat box show. Main thread only.
/// </summary>
public static class CSAlarmSystem
{
    public const int ChatLineCount = 100;
    public const string AlarmGetKey = "$strKey_UI_AlarmGet";
    public const string AlarmEnchantKey = "$strKey_UI_AlarmEnchant";
    const int EnchantAlarmLevel = 12;

    public static CircularBuffer<PKTNtfRoomChat> PacketQueue { get; } = new(ChatLineCount);

    public static Action<List<string>>? SimpleChatMessage { get; set; }

    public static Action<bool>? SimpleChatDisplay { get; set; }

    /// <summary>The screens the chat shows itself through; set by the screen layer.</summary>
    public static IChatScreens? Screens { get; set; }

    /// <summary>Alarms for every mythic-grade item of a stage-clear or purchase reply.</summary>
    public static void AlarmGetMessage(string strReply)
    {
        if (!OptionManager.GetAlramItemGet()) return;
        var eClass = CurrentClass();
        foreach (var record in EquipRecords(strReply))
        {
            if (record.m_eEquipGrade != CommDefine.EquipGradeType.EGT_Mythology) continue;
            CSConnect.Instance?.SendRoomItemAlarm((byte)PD_ITEMALARM_MESSAGETYPE.GET, (byte)eClass,
                (byte)CommDefine.EquipGradeType.EGT_Mythology, record.m_nLevel, record.m_nDataIndex);
        }
    }

    public static IEnumerator AlarmGetMessage(float fDelay, string strReply)
    {
        yield return Wait.Seconds(fDelay);
        AlarmGetMessage(strReply);
    }

    /// <summary>Alarms for every item of an enchant reply at level 12 or more.</summary>
    public static void AlarmEnchantMessage(string strReply)
    {
        if (!OptionManager.GetAlramItemEnchant()) return;
        var eClass = CurrentClass();
        foreach (var record in EquipRecords(strReply))
        {
            if (record.m_nLevel < EnchantAlarmLevel) continue;
            CSConnect.Instance?.SendRoomItemAlarm((byte)PD_ITEMALARM_MESSAGETYPE.ENCHANT, (byte)eClass,
                (byte)record.m_eEquipGrade, record.m_nLevel, record.m_nDataIndex);
        }
    }

    public static IEnumerator AlarmEnchantMessage(float fDelay, string strReply)
    {
        yield return Wait.Seconds(fDelay);
        AlarmEnchantMessage(strReply);
    }

    /// <summary>
    /// Shows a received alarm as the online message, filtered by this player's own options. The item's name is
    /// coloured by its grade; the sender's nickname can carry no markup.
    /// </summary>
    public static void DisplayOnLineMessage(PKTNtfRoomItemAlarm alarm)
    {
        // An alarm naming no item is a fault of the sender, logged whatever this player's options.
        if (qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, alarm.ItemIndex) is not rtDataItem item)
            throw new InvalidDataException($"An item alarm names item {alarm.ItemIndex}, which has no row.");
        var eType = (PD_ITEMALARM_MESSAGETYPE)alarm.MessageType;
        if (eType == PD_ITEMALARM_MESSAGETYPE.ENCHANT && !OptionManager.GetAlramItemEnchant()) return;
        if (eType == PD_ITEMALARM_MESSAGETYPE.GET && !OptionManager.GetAlramItemGet()) return;
        if (eType is not (PD_ITEMALARM_MESSAGETYPE.GET or PD_ITEMALARM_MESSAGETYPE.ENCHANT)) return;
        if (Screens is not { } screens) return;
        var colour = screens.GetColorEquipGrade((CommDefine.EquipGradeType)alarm.ItemGrade);
        // Built in the one shared text builder, as every text of the alarms is.
        var builder = GlobalFunction.strLocal;
        Extentions.Clear(builder);
        builder.AppendFormat(CultureInfo.InvariantCulture, "<color=#{0:X}>{1}</color>", colour, qirDataManager.ToLocalize(item.m_strViewName));
        var itemText = builder.ToString();
        var nick = ChatText.OneLineWithoutMarkup(alarm.UserNick);
        var className = screens.GetClassTypeString((CommDefine.ClassType)alarm.Job);
        var text = eType == PD_ITEMALARM_MESSAGETYPE.ENCHANT
            ? string.Format(CultureInfo.InvariantCulture, qirDataManager.ToLocalize(AlarmEnchantKey), nick, className, itemText, alarm.ItemLevel)
            : string.Format(CultureInfo.InvariantCulture, qirDataManager.ToLocalize(AlarmGetKey), nick, className, itemText);
        screens.OnOnLineMessage(text);
    }

    /// <summary>Keeps a received line and, in an adventure stage, shows the chat box or the main screen's lines.</summary>
    public static void DisplayOnLineChatting(PKTNtfRoomChat chat)
    {
        PacketQueue.Enqueue(chat);
        if (PlayerGameInfo.Instance?.GetDataStage()?.m_eStageType != CommDefine.StageType.ST_Adventure) return;
        if (Screens is { IsChattingBoxOpen: true } screens) screens.ChattingBoxLines(GetChatPacket(ChatLineCount));
        else SimpleChatMessage?.Invoke(GetChatPacket(3));
    }

    /// <summary>The last lines, oldest first, as "[nickname] line", each on one line of plain text.</summary>
    public static List<string> GetChatPacket(int nCount)
    {
        var all = PacketQueue.ToArray();
        var first = Math.Max(0, all.Length - nCount);
        var lines = new List<string>(all.Length - first);
        for (var i = first; i < all.Length; i++)
            lines.Add(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}",
                ChatText.OneLine(all[i].UserNick), ChatText.OneLine(all[i].ChatMessage)));
        return lines;
    }

    public static void SetEvent(Action<List<string>>? lines, Action<bool>? display)
    {
        SimpleChatMessage = lines;
        SimpleChatDisplay = display;
    }

    public static void DisplaySimpleChat(bool bShow)
    {
        if (SimpleChatDisplay is not { } display) return;
        display(bShow);
        if (bShow) SimpleChatMessage?.Invoke(GetChatPacket(3));
    }

    static CommDefine.ClassType CurrentClass() =>
        PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetUnitClassType() ?? CommDefine.ClassType.CT_Common;

    static IEnumerable<GDEquipItemInfo> EquipRecords(string strReply)
    {
        if (PlayerGameInfo.Instance is not { } info) yield break;
        foreach (var record in info.OnParseItemInfo(strReply, GDItemInfoType.CIIT_Equip))
            if (record is GDEquipItemInfo equip) yield return equip;
    }
}

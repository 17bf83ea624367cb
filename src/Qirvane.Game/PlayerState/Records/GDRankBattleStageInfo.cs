/*
 * Extends the common stage record with the state of a running rank battle. A decode reads the
 * shared stage members through the base class, then its own values, and last rebuilds the list of
 * heroes.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The running rank battle: the hero fighting, monsters cleared and the heroes taking part.</summary>
public sealed class GDRankBattleStageInfo : GDStageInfo
{
    public DateTime m_dateChangeNextTime;
    public int m_nCharacterSelectIndex;
    public int m_nClearCount;
    public readonly List<GDRankBattleCharacterInfo> m_listCharacterInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // Fills the index and last clear time, which the base class owns.
        base.JsonDecode();
        GetJsonObjectValue("hero_chnage_nexttime", ref m_dateChangeNextTime);
        GetJsonObjectValue("hero_select_id", ref m_nCharacterSelectIndex);
        GetJsonObjectValue("clear_count", ref m_nClearCount);
        // Cleared before the array is looked up, so a reply without heroes leaves an empty list,
        // not those of an earlier decode.
        m_listCharacterInfo.Clear();
        if (GetJsonArrayValue("character_info") is not { } array) return;
        foreach (var element in array)
        {
            var hero = new GDRankBattleCharacterInfo();
            if (!hero.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("character_info", "a hero record");
            m_listCharacterInfo.Add(hero);
        }
    }
}

/*
 * Extends the stage record with the expedition's hero choice and roster. The base fields are
 * decoded first, then the two scalars, which keep their value when absent, and finally the roster,
 * which is rebuilt.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The running expedition: the hero fighting, when it may change, and the heroes taking part.</summary>
public sealed class GDPunitiveExpeditionStageInfo : GDStageInfo
{
    public DateTime m_dateChangeNextTime;
    public int m_nCharacterSelectIndex;
    public readonly List<GDPunitiveExpeditionCharacterInfo> m_listCharacterInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("hero_chnage_nexttime", ref m_dateChangeNextTime);
        GetJsonObjectValue("hero_select_id", ref m_nCharacterSelectIndex);
        // Clearing first means a reply without the array empties the roster.
        m_listCharacterInfo.Clear();
        if (GetJsonArrayValue("character_info") is not { } array) return;
        foreach (var element in array)
        {
            var hero = new GDPunitiveExpeditionCharacterInfo();
            // One bad hero aborts the decode, with the heroes before it already added.
            if (!hero.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("character_info", "a hero record");
            m_listCharacterInfo.Add(hero);
        }
    }
}

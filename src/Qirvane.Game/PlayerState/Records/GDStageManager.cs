/*
 * Keeps the adventure stage records in one list. JsonDecode rebuilds that list from a snapshot,
 * while EditStageInfo merges a partial reply, updating the record with the same index or adding a
 * new one.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The adventure stage records of the snapshot, merged from every reply by stage index.</summary>
public sealed class GDStageManager : SerializerJson
{
    public readonly List<GDAdventureStageInfo> m_listAdventureStageInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // Cleared before the lookup, so a snapshot without "boss_stage_record" empties the list,
        // whereas the merge below leaves it alone in that case.
        m_listAdventureStageInfo.Clear();
        if (GetJsonArrayValue("boss_stage_record") is not { } array) return;
        foreach (var element in array)
        {
            var record = new GDAdventureStageInfo();
            if (!record.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("boss_stage_record", "a stage record");
            m_listAdventureStageInfo.Add(record);
        }
    }

    public void EditStageInfo(string text)
    {
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "boss_stage_record") is not { } array) return;
        foreach (var element in array)
        {
            var elementText = element.ValueText;
            // The index is read ahead of the full decode to choose the target record; an element
            // without one counts as index 0.
            var index = GDStageInfo.GetJsonStageIndex(elementText);
            // A linear search per element, which keeps the existing object, so references to a
            // stored record see the merged values.
            var record = m_listAdventureStageInfo.Find(stage => stage.m_nIndex == index);
            if (record is null)
            {
                record = new GDAdventureStageInfo();
                m_listAdventureStageInfo.Add(record);
            }
            record.StartJsonDecode(elementText);
        }
    }
}

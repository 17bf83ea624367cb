/*
 * Turns the numbered members of the nested "make_info" object into a list of offers. GDSmithInfo
 * decodes nothing itself, so the values are read here and set on each new offer.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The smith's six crafting offers, read from the numbered keys inside "make_info".</summary>
public sealed class GDSmithInfoManger : SerializerJson
{
    public const int OfferCount = 6;

    public readonly List<GDSmithInfo> m_listSmithInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        var text = GetJsonObjectValue("make_info");
        // No nested text means no change: the offers already held stay.
        if (text.Length == 0) return;
        // From here on the keyed reads look inside "make_info" instead of the outer reply.
        m_JsonObject = JsonText.ParseObject(text);
        m_listSmithInfo.Clear();
        for (var n = 1; n <= OfferCount; n++)
        {
            var suffix = n.ToString(CultureInfo.InvariantCulture);
            // Declared inside the loop so that a missing key gives 0 and not the previous offer's
            // value. Offer n lands at list position n - 1.
            int index = 0, grade = 0, price = 0, made = 0;
            GetJsonObjectValue("index_item_" + suffix, ref index);
            GetJsonObjectValue("grade_item_" + suffix, ref grade);
            GetJsonObjectValue("price_item_" + suffix, ref price);
            GetJsonObjectValue("maked_item_" + suffix, ref made);
            m_listSmithInfo.Add(new GDSmithInfo
            {
                m_nEquipIndex = index,
                m_eEquipGradeType = (CommDefine.EquipGradeType)grade,
                m_nPrice = price,
                m_bMake = made > 0,
            });
        }
    }
}

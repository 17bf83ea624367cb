/*
 * Decodes a ranking reply in two parts: the listed rows, rebuilt on each decode, and the player's
 * own row, decoded into one lasting object.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The battle-power ranking of one hero kind and the player's own row in it.</summary>
public sealed class GDBattleRankInfo : SerializerJson
{
    public readonly List<GDBattleRank> m_listBattleRank = [];
    public readonly GDBattleRank m_MyBattleRank = new();

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_listBattleRank.Clear();
        if (GetJsonArrayValue("battle_ranks") is { } rows)
        {
            foreach (var element in rows)
            {
                var row = new GDBattleRank();
                // One undecodable row fails the whole ranking, while the rows added before it stay
                // in the list.
                if (!row.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("battle_ranks", "a ranking row");
                m_listBattleRank.Add(row);
            }
        }
        // The result is not checked, so a false here does not throw as it does for a listed row.
        m_MyBattleRank.StartJsonDecode(GetJsonObjectValue("my_battle_ranks"));
    }
}

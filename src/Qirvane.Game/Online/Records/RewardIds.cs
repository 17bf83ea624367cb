using Qirvane.Engine.Json;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Online.Records;

/// <summary>The id lists that several records send: copied from item records, written as an array of integers.</summary>
static class RewardIds
{
    public static void Copy(List<GDItemInfo>? items, List<long> into)
    {
        into.Clear();
        if (items is null) return;
        foreach (var item in items) into.Add(item.m_UID);
    }

    public static JsonArray Fill(JsonArray array, List<long> ids)
    {
        foreach (var id in ids) array.Add(id);
        return array;
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qirvane.Server.Accounts;

/// <summary>
/// One owned item, kept as the whole record the game reads ("ItemType", "UID", "nDataIndex", "nLevel", "ulCount"
/// and the members of its kind), so it is always sent whole.
/// </summary>
public sealed class ItemRecord
{
    internal ItemRecord(JsonObject record, int equipType)
    {
        Record = record;
        EquipType = equipType;
    }

    public JsonObject Record { get; }

    /// <summary>Equipment type 1-10 of equipment (server side only: it picks the snapshot array), else 0.</summary>
    public int EquipType { get; }

    public long Uid => Number<long>("UID");
    public ItemType Type => (ItemType)Number<int>("ItemType");
    public int DataIndex => Number<int>("nDataIndex");

    public int Level
    {
        get => Number<int>("nLevel");
        set => Record["nLevel"] = value;
    }

    public ulong Count
    {
        get => Number<ulong>("ulCount");
        set => Record["ulCount"] = value;
    }

    /// <summary>Reads a number member whatever width it was stored with.</summary>
    public T Number<T>(string name) where T : struct => Record[name] is { } node ? node.Deserialize<T>() : default;

    public bool Equipped => Record["Equiped"] is JsonValue v && v.TryGetValue<bool>(out var b) && b;

    internal static ItemRecord Create(long uid, ItemType type, int dataIndex, int level, ulong count, int equipType) =>
        new(new JsonObject
        {
            ["ItemType"] = (int)type,
            ["UID"] = uid,
            ["nDataIndex"] = dataIndex,
            ["nLevel"] = level,
            ["ulCount"] = count,
        }, equipType);
}

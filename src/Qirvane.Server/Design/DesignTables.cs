using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Server.Design;

/// <summary>
/// The server's own table registry, loaded once at start from the game's table container. Never the game's
/// registry: the game tears its own down once per run.
/// </summary>
public sealed class DesignTables
{
    readonly rtDataMethod m_method;

    public DesignTables(rtDataMethod method)
    {
        m_method = method;
        AdventureStages = Rows<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage);
        Levels = Rows<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel);
        DroppableEquipment = [.. Rows<rtDataEquip>(rtDataEnum.TABLE.Equip)
            .Where(e => e.m_eEquipType is >= CommDefine.EquipType.ET_Sword and <= CommDefine.EquipType.ET_Necklace)];
        SubAbilities = Rows<rtDataEquipSubAbility>(rtDataEnum.TABLE.EquipSubAbility)
            .ToLookup(s => s.linkEquip.GetDataIndex());
        ExpItemIndex = Rows<rtDataItem>(rtDataEnum.TABLE.Item)
            .FirstOrDefault(i => i.m_eItemType == CommDefine.ItemType.IT_EXP)?.Index ?? 0;
    }

    /// <summary>The plain item that stands for experience in reward lists; 0 when the tables have none.</summary>
    public int ExpItemIndex { get; }

    public rtDataMethod Method => m_method;

    /// <summary>Adventure stages in table order; the stage numbers the game keeps are 1-based positions here.</summary>
    public IReadOnlyList<rtDataAdventureStage> AdventureStages { get; }

    public IReadOnlyList<rtDataCharExpLevel> Levels { get; }

    /// <summary>Equipment that stages may drop: everything but capes and wings.</summary>
    public IReadOnlyList<rtDataEquip> DroppableEquipment { get; }

    /// <summary>The droppable pieces a hero of a class may wear: its own and those common to all.</summary>
    public IReadOnlyList<rtDataEquip> DroppableFor(CommDefine.ClassType heroClass)
    {
        if (m_wearable.TryGetValue(heroClass, out var pieces)) return pieces;
        pieces = [.. DroppableEquipment.Where(e => e.m_eClassType == CommDefine.ClassType.CT_Common || e.m_eClassType == heroClass)];
        m_wearable[heroClass] = pieces;
        return pieces;
    }

    readonly Dictionary<CommDefine.ClassType, IReadOnlyList<rtDataEquip>> m_wearable = [];

    public ILookup<int, rtDataEquipSubAbility> SubAbilities { get; }

    public static DesignTables? Load(ServerOptions options)
    {
        if (options.DesignData is { } method) return new DesignTables(method);
        if (options.DesignDataFile is not { } path) return null;
        try
        {
            var loaded = new rtDataMethod();
            loaded.Init();
            var bytes = File.ReadAllBytes(path);
            if (!loaded.LoadFromBinary(bytes, bytes.Length, false))
                throw new ServerStartException($"The design table file \"{path}\" is no table container of this game.");
            return new DesignTables(loaded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TableLoadException)
        {
            throw new ServerStartException($"The design table file \"{path}\" cannot be loaded: {e.Message}", e);
        }
    }

    public T? Row<T>(rtDataEnum.TABLE table, int index) where T : rtData => m_method.GetData(table, index) as T;

    /// <summary>The level a running experience total stands for: the first row whose total exceeds it.</summary>
    public int LevelOf(ulong exp)
    {
        foreach (var row in Levels)
            if (row.m_AccrueExp > exp) return row.m_CharLevel;
        return Levels.Count > 0 ? Levels[^1].m_CharLevel : 1;
    }

    /// <summary>The top level of a hero, from its unit row.</summary>
    public int LevelCap(int heroIndex)
    {
        var cap = Row<rtDataCharacter>(rtDataEnum.TABLE.Character, heroIndex)?.linkPlayerUnit.GetData()?.m_LimiteLevel ?? 0;
        return cap > 0 ? cap : Levels.Count > 0 ? Levels[^1].m_CharLevel : 1;
    }

    /// <summary>The most experience a hero may hold: the last total that still reads as the top level.</summary>
    public ulong ExpCap(int heroIndex)
    {
        var cap = LevelCap(heroIndex);
        var row = Levels.FirstOrDefault(l => l.m_CharLevel == cap);
        return row is { m_AccrueExp: > 0 } ? row.m_AccrueExp - 1 : ulong.MaxValue;
    }

    List<T> Rows<T>(rtDataEnum.TABLE table) where T : rtData =>
        m_method.GetTable(table)?.Values.OfType<T>().ToList() ?? [];
}

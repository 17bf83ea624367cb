namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// Every map scene and level file the game names: two maps a world, each in a look per rank, and the maps of the
/// daily dungeon, the expedition, the rank battle and the duel. Plans are made once and shared by a map's looks.
/// </summary>
public static class MapCatalogue
{
    public const int Ranks = 3;

    /// <summary>Monster kinds a daily dungeon row lists at most.</summary>
    public const int DailySlots = 5;

    static readonly Lazy<(IReadOnlyList<MapEntry> Maps, IReadOnlyList<LevelEntry> Levels)> s_all = new(Make);

    public static IReadOnlyList<MapEntry> Maps => s_all.Value.Maps;

    public static IReadOnlyList<LevelEntry> Levels => s_all.Value.Levels;

    static (IReadOnlyList<MapEntry>, IReadOnlyList<LevelEntry>) Make()
    {
        var maps = new List<MapEntry>();
        var levels = new List<LevelEntry>();
        for (var world = 1; world <= Roster.Worlds.Count; world++)
            for (var map = 1; map <= 2; map++)
            {
                var layout = MapLayouts.Adventure(world, map);
                for (var rank = 1; rank <= Ranks; rank++)
                {
                    var entry = new MapEntry(Roster.AdventureMap(world, map, rank), layout, MapLooks.Adventure(world, rank));
                    maps.Add(entry);
                    levels.Add(new LevelEntry(Roster.AdventureLevel(world, map, rank), entry, LevelKind.Waves));
                }
            }
        var daily = new MapEntry(Roster.DailyMap, MapLayouts.Daily(), MapLooks.Daily);
        var expedition = new MapEntry(Roster.ExpeditionMap, MapLayouts.Expedition(), MapLooks.Expedition);
        var rankBattle = new MapEntry(Roster.RankBattleMap, MapLayouts.RankBattle(), MapLooks.RankBattle);
        var duel = new MapEntry(Roster.DuelMap, MapLayouts.Duel(), MapLooks.Duel);
        maps.AddRange([daily, expedition, rankBattle, duel]);
        levels.Add(new LevelEntry(Roster.DailyLevel, daily, LevelKind.Waves, DailySlots));
        levels.Add(new LevelEntry(Roster.ExpeditionLevel, expedition, LevelKind.Hunt, 1));
        levels.Add(new LevelEntry(Roster.RankBattleLevel, rankBattle, LevelKind.Hunt, 1));
        levels.Add(new LevelEntry(Roster.DuelLevel, duel, LevelKind.Duel));
        return (maps, levels);
    }
}

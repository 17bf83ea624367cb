namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>One level file: the map it loads and what its groups are for.</summary>
public sealed record LevelEntry(string Name, MapEntry Map, LevelKind Kind, int Slots = LevelBuilder.MonsterSlots);

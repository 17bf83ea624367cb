namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>The kind of land a map shows: its ground pattern, props and skyline. The four worlds have one each.</summary>
public enum MapTheme
{
    /// <summary>Meadow with dirt paths; pines, boulders, ruins; rolling hills and tall trees on the skyline.</summary>
    Verdant,

    /// <summary>Cracked basalt with glowing seams; lava pools, obsidian spikes; volcanoes on the skyline.</summary>
    Ember,

    /// <summary>Snow with ice sheets; ice crystals, frozen pines; jagged peaks on the skyline.</summary>
    Frost,

    /// <summary>Dark flagstones and moss; dead trees, tombstones, violet crystals; ruined spires on the skyline.</summary>
    Gloom,
}

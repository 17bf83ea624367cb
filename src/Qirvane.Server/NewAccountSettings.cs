namespace Qirvane.Server;

/// <summary>What a new account starts with.</summary>
public sealed class NewAccountSettings
{
    /// <summary>Design index of the hero every account starts with.</summary>
    public int StartingHero { get; init; } = 2000;

    /// <summary>Every hero of the game: their item ids are reserved at creation so that a hero bought later finds its duel record.</summary>
    public IReadOnlyList<int> AllHeroes { get; init; } = [2000, 2100, 2200];

    public long Gold { get; init; } = 1000;
    public long Gem { get; init; } = 100;
    public int InventorySlots { get; init; } = 50;

    /// <summary>
    /// HP and MP potions each, when the tables name them: one shop row's worth, which lasts a new hero until his
    /// stages' gold buys the next row.
    /// </summary>
    public int StartingPotions { get; init; } = 50;

    /// <summary>More items by design index, granted as rewards are (equipment pieces at the given enchant level).</summary>
    public IReadOnlyList<StartingItem> Items { get; init; } = [];

    /// <summary>Guides and unlocks counted as seen already, by tutorial index.</summary>
    public IReadOnlyList<int> ClearedTutorials { get; init; } = [];
}

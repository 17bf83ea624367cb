/*
 * Fills a fresh account in a fixed order. Fill sets the purse and stage numbers, reserves an item
 * id per hero, and only then calls AddHero, which takes the starting hero's id from that
 * reservation. With design tables at hand, Equip adds the listed stacks and a worn sword, the
 * skills are filled, and GrantItems hands out the configured extras. Equip relies on the slot
 * array that AddHero creates.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Account;

/// <summary>
/// What a new account is given: its starting hero, purse, sword and potions, the material stacks the screens bind
/// to, and an item id for every hero of the game.
/// </summary>
public static class NewAccount
{
    /// <summary>
    /// Length of a hero's EquipItemUID array. A piece sits at its equip type minus one, so type 1
    /// uses index 0 and type 10 uses index 9.
    /// </summary>
    public const int EquipSlots = 10;

    // Stacks the screens show even when empty: materials, fire seeds, holy stones, both potions, wing pieces.
    static readonly CommDefine.GameItemType[] ListedStacks =
    [
        CommDefine.GameItemType.GIT_Material, CommDefine.GameItemType.GIT_FireSeed, CommDefine.GameItemType.GIT_HolySton,
        CommDefine.GameItemType.GIT_HP_Posion, CommDefine.GameItemType.GIT_MP_Posion, CommDefine.GameItemType.GIT_Wing_Piece,
    ];

    /// <summary>
    /// Meant for one call per account, since a second would replace the reserved hero ids. Without
    /// tables the account still gets its purse, ids, hero and tutorials.
    /// </summary>
    public static void Fill(Accounts.Account account, NewAccountSettings settings, DesignTables? tables, Random dice, DateTime now)
    {
        var s = account.State;
        s.Gold = settings.Gold;
        s.Gem = settings.Gem;
        s.InventoryWeaponCount = settings.InventorySlots;
        s.InventoryArmorCount = settings.InventorySlots;
        s.InventoryAccessoryCount = settings.InventorySlots;
        s.CharacterSelectId = settings.StartingHero;
        s.PvpCharacterSelectId = settings.StartingHero;
        s.DoingAdventureStageNumber = 1;
        s.ClearAdventureStageNumber = 0;
        // Append covers a starting hero absent from AllHeroes, and Distinct keeps one already
        // there from drawing a second id: heroes 1, 2, 3 with starting hero 2 reserve three ids.
        foreach (var heroIndex in settings.AllHeroes.Append(settings.StartingHero).Distinct())
            s.HeroUids[heroIndex] = account.IssueItemUid();
        var hero = AddHero(account, settings.StartingHero);
        s.Tutorials.UnionWith(settings.ClearedTutorials);
        if (tables is null) return;
        Equip(account, hero, settings, tables, dice);
        // The hero's skills are listed from the start, not only after its first skill request.
        new Skills.HeroSkills(tables).Fill(hero);
        GrantItems(account, settings, tables, dice, now);
    }

    static void GrantItems(Accounts.Account account, NewAccountSettings settings, DesignTables tables, Random dice, DateTime now)
    {
        var rewards = new Rewards(tables, dice);
        foreach (var item in settings.Items)
        {
            // Taken again for each configured item, so the enchant level reaches only equipment
            // made by this grant. The starting sword and earlier grants keep their levels.
            var before = account.Items.Select(static i => i.Uid).ToHashSet();
            rewards.Grant(account, item.Index, item.Count, now);
            if (item.EnchantLevel <= 0) continue;
            foreach (var made in account.Items.Where(i => !before.Contains(i.Uid) && i.Type == ItemType.Equipment))
                made.Level = item.EnchantLevel;
        }
    }

    static void Equip(Accounts.Account account, ItemRecord hero, NewAccountSettings settings, DesignTables tables, Random dice)
    {
        var gameItems = tables.Method.GetTable(rtDataEnum.TABLE.GameItem)?.Values.OfType<rtDataGameItem>().ToList() ?? [];
        foreach (var type in ListedStacks)
        {
            // The first row of the type stands for the whole type; a type without a row gets no
            // stack.
            if (gameItems.FirstOrDefault(g => g.m_eGameItemType == type) is not { } row) continue;
            var potion = type is CommDefine.GameItemType.GIT_HP_Posion or CommDefine.GameItemType.GIT_MP_Posion;
            // Materials and the like start as stacks of 0, since the screens need the entry
            // itself; only potions get a starting amount.
            account.AddItem(ItemType.Plain, row.Index, potion ? (ulong)settings.StartingPotions : 0);
        }
        // A gap anywhere between hero row, unit and class falls back to the common class, which
        // then matches common swords only.
        var heroClass = tables.Row<rtDataCharacter>(rtDataEnum.TABLE.Character, hero.DataIndex)?.linkPlayerUnit.GetData()?.m_eClassType
                        ?? CommDefine.ClassType.CT_Common;
        // Table order decides: a common sword listed before one of the hero's class is the one
        // given.
        var sword = tables.Method.GetTable(rtDataEnum.TABLE.Equip)?.Values.OfType<rtDataEquip>()
            .FirstOrDefault(e => e.m_eEquipType == CommDefine.EquipType.ET_Sword &&
                                 (e.m_eClassType == CommDefine.ClassType.CT_Common || e.m_eClassType == heroClass));
        if (sword is null) return;
        // The two ones are the grade and the stage theme, the arguments an adventure drop fills
        // with its rolled grade and its stage's theme.
        var record = EquipmentMaker.Make(account.IssueItemUid(), sword, 1, 1, tables.SubAbilities[sword.Index], dice);
        record["Equiped"] = true;
        var weapon = account.AddItem(record, (int)sword.m_eEquipType);
        // The worn state is kept twice, as the piece's Equiped flag and as its id in the hero's
        // slot. Both must change together.
        hero.Record["EquipItemUID"]![(int)sword.m_eEquipType - 1] = weapon.Uid;
    }

    /// <summary>Adds an owned hero under its reserved item id, at level 1 with nothing trained or worn.</summary>
    public static ItemRecord AddHero(Accounts.Account account, int heroIndex)
    {
        // A hero with no reservation gets a new id, which is then stored so that HeroUids and the
        // item agree.
        var uid = account.State.HeroUids.TryGetValue(heroIndex, out var reserved) ? reserved : account.IssueItemUid();
        account.State.HeroUids[heroIndex] = uid;
        var hero = account.AddItem(ItemType.Hero, heroIndex, 1, level: 1, uid: uid);
        var r = hero.Record;
        r["Exp"] = 0L;
        r["AtkPowerLevel"] = 1;
        r["DefPowerLevel"] = 1;
        r["HPLevel"] = 1;
        r["MPLevel"] = 1;
        r["TierScore"] = 0;
        r["UpgradeUnit"] = false;
        r["SkillUpgradeCount"] = 0;
        r["SlotSkill"] = new JsonArray(0, 0, 0);
        // One 0 per slot marks it empty; Equip later overwrites an element in place, so the array
        // must have its full length from the start.
        r["EquipItemUID"] = new JsonArray([.. Enumerable.Range(0, EquipSlots).Select(_ => (JsonNode)0L)]);
        r["ActiveSkill"] = new JsonArray();
        r["PassiveSkill"] = new JsonArray();
        return hero;
    }
}

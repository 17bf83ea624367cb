using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;

namespace Qirvane.Server.Features.Account;

/// <summary>What a new account is given: its starting hero and purse, and an item id for every hero of the game.</summary>
public static class NewAccount
{
    public const int EquipSlots = 10;

    public static void Fill(Accounts.Account account, NewAccountSettings settings)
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
        foreach (var hero in settings.AllHeroes.Append(settings.StartingHero).Distinct())
            s.HeroUids[hero] = account.IssueItemUid();
        AddHero(account, settings.StartingHero);
    }

    /// <summary>Adds an owned hero under its reserved item id, at level 1 with nothing trained or worn.</summary>
    public static ItemRecord AddHero(Accounts.Account account, int heroIndex)
    {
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
        r["EquipItemUID"] = new JsonArray([.. Enumerable.Range(0, EquipSlots).Select(_ => (JsonNode)0L)]);
        r["ActiveSkill"] = new JsonArray();
        r["PassiveSkill"] = new JsonArray();
        return hero;
    }
}

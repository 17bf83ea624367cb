using Qirvane.DesignData.Tables;
using Qirvane.Server;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Features.Smith;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// A new account moved straight on to a stage of the adventure with the level, trained stats, gold and gear a player
/// who got there would have: for a look at one stretch of the game without playing all that comes before it.
/// </summary>
static class CraftedSave
{
    /// <summary>What the hero wears: every droppable slot at one tier, each piece enchanted to one level.</summary>
    public sealed record Gear(int Tier, int Enchant);

    /// <summary>
    /// A new account of <paramref name="hero"/> moved on to <paramref name="stage"/>, its level and all four trained
    /// stats at <paramref name="level"/>, the guides seen, wearing <paramref name="gear"/> (the starting gear when
    /// null) with <paramref name="potions"/> health and mana potions (a new account's when null); in the stage's fight,
    /// on the server's dice <paramref name="dice"/>.
    /// </summary>
    public static Journey AtStage(int hero, int stage, int level, long gold = 0, Gear? gear = null, int dice = 7, int? potions = null)
    {
        var settings = potions is { } count
            ? new NewAccountSettings { StartingHero = hero, StartingPotions = count }
            : new NewAccountSettings { StartingHero = hero };
        var game = Journey.Start(newAccount: settings, dice: dice);
        FirstRunJourneys.FirstRun(game, "Tester");
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        var uid = Game.PlayerState.PlayerGameInfo.Instance!.GetUID();
        game.Restart(options =>
        {
            var tables = DesignTables.Load(options)!;
            using var store = Server.Storage.Database.Open(options.DataDirectory).Begin(options.Time.GetUtcNow().UtcDateTime);
            var account = store.FindAccountByUid(uid)!;
            account.State.DoingAdventureStageNumber = stage;
            account.State.ClearAdventureStageNumber = stage - 1;
            account.State.Gold = gold;
            account.State.Tutorials.UnionWith(WaveModeJourneys.AllGuides());
            var record = account.FindHero(account.State.CharacterSelectId)!;
            // The total that reads as the level: the running total the level before it ends at.
            record.Record["Exp"] = level <= 1 ? 0UL : tables.Levels.First(l => l.m_CharLevel == level - 1).m_AccrueExp;
            record.Level = level;
            foreach (var member in new[] { "AtkPowerLevel", "DefPowerLevel", "HPLevel", "MPLevel" }) record.Record[member] = level;
            if (gear is not null) Dress(account, record, tables, gear, new Random(dice));
            account.Touch(record);
            store.Commit();
        });
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt");
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby", gameSeconds: 120);
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        return game;
    }

    /// <summary>
    /// Puts on the hero a piece of the tier for every slot a stage drops, of his class or common, rolled as a drop is
    /// and enchanted step by step as the smith does; what he wore before goes back into the bag.
    /// </summary>
    static void Dress(Account account, ItemRecord hero, DesignTables tables, Gear gear, Random dice)
    {
        var cls = HeroRules.Class(hero, tables);
        var smith = new EnchantTable(tables);
        var pieces = tables.DroppableEquipment
            .Where(e => e.Index % 10 == gear.Tier && (e.m_eClassType == DesignData.Engine.CommDefine.ClassType.CT_Common || e.m_eClassType == cls));
        foreach (var row in pieces)
        {
            var type = (int)row.m_eEquipType;
            if (account.FindItem(HeroRules.Worn(hero, type)) is { } old)
            {
                old.Record["Equiped"] = false;
                account.Touch(old);
            }
            var item = account.AddItem(EquipmentMaker.Make(account.IssueItemUid(), row, EquipmentMaker.RollGrade(dice), 1,
                tables.SubAbilities[row.Index], dice), type);
            for (var level = 1; level <= gear.Enchant && smith.Step(row.Index, level) is { } step; level++) EnchantTable.Raise(item, step, dice);
            item.Record["Equiped"] = true;
            HeroRules.Wear(hero, type, item.Uid);
        }
    }
}

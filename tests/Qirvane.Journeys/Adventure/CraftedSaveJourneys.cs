using Qirvane.DesignData.Engine;

namespace Qirvane.Journeys.Adventure;

/// <summary>A crafted save plays as the bench means it: at its stage, with its levels, gold, potions and gear on.</summary>
[Collection(JourneyCollection.Name)]
public sealed class CraftedSaveJourneys
{
    [Fact]
    public void A_crafted_gladiator_starts_at_his_stage_trained_and_wearing_tier_seven_at_plus_five()
    {
        using var game = CraftedSave.AtStage(2100, 370, 184, gold: 20_000, gear: new CraftedSave.Gear(7, 5), potions: 50);
        FirstRunJourneys.PlayUntil(game, () => FirstRunJourneys.Phase(game) == Game.Flow.Stage.InGamePhaseType.IGPT_Play, "the stage's fight", gameSeconds: 60);
        var info = Game.PlayerState.PlayerGameInfo.Instance!;
        var hero = info.GetCurSelectCharacterItemInfo()!;

        Assert.Equal((370, 184, 184, 184, 20_000UL), (info.GetDoingAdventureStageCount(), hero.GetCharacterLevel(), hero.GetAttackPowerLevel(),
            hero.GetHPLevel(), info.GetGoldCount()));
        Assert.Equal(50UL, info.GetGameItem(CommDefine.GameItemType.GIT_HP_Posion)!.GetItemCount());
        // Every slot a stage drops, the gladiator's own pieces or common ones, and nothing else.
        var worn = hero.GetEquipedItemInfo().Values.ToList();
        Assert.Equal(8, worn.Count);
        Assert.All(worn, e => Assert.Equal((7, 5), (e.GetItemIndex() % 10, e.GetItemLevel())));
        Assert.All(worn, e => Assert.Contains(e.GetItemClassType(), new[] { CommDefine.ClassType.CT_Common, CommDefine.ClassType.CT_Gladiator }));

        // The figures a crafted start cannot have say so rather than stand blank.
        var bot = new AdventureBot(game);
        bot.Play(2);
        Assert.Contains("first clear not from a new account, first boss ", bot.Summary());
        Assert.Contains("menus not from a new account;", bot.Summary());
    }
}

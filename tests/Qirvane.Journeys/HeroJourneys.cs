using Microsoft.Data.Sqlite;
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Skills;
using Qirvane.Game.UI;
using Qirvane.Server;

namespace Qirvane.Journeys;

/// <summary>
/// A seasoned hero's training, promotion and skills, by taps on the main screen's side panel and the skill book; after
/// each the game holds what a fresh login brings, and what the player cannot pay for is neither offered nor taken.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class HeroJourneys
{
    static string T(string key) => Journey.Text(key);

    static bool Opened(UI_ID id) => PopUpManager.Instance?.GetPopUpUI(id) is { } screen && screen.IsOpened();

    /// <summary>
    /// Gives the stopped server's only account a level-60 hero, gold for exactly one attack level, gems for one skill
    /// reset level, one skill upgrade point and the material of one upgrade.
    /// </summary>
    static void Season(ServerOptions server)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(server.DataDirectory, "qirvane.db") }.ToString());
        db.Open();
        void Run(string sql)
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            Assert.True(command.ExecuteNonQuery() > 0, sql);
        }
        // A hero of level 60 has seen every guide and unlock.
        Run("UPDATE accounts SET state = json_set(state, '$.Gold', 50, '$.Gem', 15, '$.Tutorials', json('[1,2,3,4,5,6,7,8,9,10,11]'))");
        Run("UPDATE items SET body = json_set(body, '$.Exp', 546137, '$.nLevel', 60, '$.SkillUpgradeCount', 1) WHERE data_index = 2000");
        Run("UPDATE items SET body = json_set(body, '$.ulCount', 1) WHERE data_index = 3000");
        SqliteConnection.ClearPool(db);
    }

    /// <summary>What the hero screens change, as the player state holds it.</summary>
    static string Snapshot(PlayerGameInfo state)
    {
        var hero = state.GetCurSelectCharacterItemInfo()!;
        var skill = hero.GetActiveSkillList().Find(s => s.m_nSkillIndex == 1053);
        return string.Join(" ", hero.GetAttackPowerLevel(), hero.GetDefenctPowerLevel(), hero.GetHPLevel(), hero.GetMPLevel(), hero.IsUpgradeUnit(),
            string.Join(",", hero.GetSlotSkill()), hero.GetSkillLevelUpAbleCount(), string.Join(",", skill?.m_listAbilityLevel ?? []),
            state.GetGoldCount(), state.GetGemCount(), state.GetGameItem(CommDefine.GameItemType.GIT_Material)?.GetItemCount() ?? 0);
    }

    /// <summary>From the start prompt through the lobby into the stage, with the first guide tapped away.</summary>
    static void IntoStage(Journey game)
    {
        game.Click(T("$strKey_Title_Start"));
        game.Until(() => game.Shows(T("$strKey_UI_GameStart")), "the lobby", gameSeconds: 120);
        game.Click(T("$strKey_UI_GameStart"));
        FirstRunJourneys.PlayUntil(game, () => !game.Shows(T("$strKey_UI_GameStart")) && game.Shows(T("$strKey_Skill_Name")), "the main screen", gameSeconds: 30);
    }

    static void Restarted(Journey game, PlayerGameInfo before, string expected, Action<ServerOptions>? whileStopped = null)
    {
        game.Restart(whileStopped);
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt");
        Assert.Equal(expected, Snapshot(PlayerGameInfo.Instance!));
    }

    [Fact]
    public void A_stat_is_trained_the_hero_promoted_and_a_skill_slotted_upgraded_and_reset_and_a_new_login_shows_the_same()
    {
        using var game = Journey.Start();
        FirstRunJourneys.FirstRun(game, "Veteran");
        game.Until(() => game.Shows(T("$strKey_UI_GameStart")), "the lobby");
        game.Restart(Season);
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt of the seasoned hero");
        IntoStage(game);
        var state = PlayerGameInfo.Instance!;
        var hero = state.GetCurSelectCharacterItemInfo()!;
        Assert.Equal(60, hero.GetCharacterLevel());

        // Training: the first row (attack) takes all 50 gold; after it no row is offered and nothing more is spent.
        game.Click("side_bar_button");
        game.Until(() => game.Shows(T("$strKey_Ability_Attack_Up")), "the hero panel");
        // The panel slides in for a moment; a tap lands once it stands.
        game.Wait(0.5);
        game.Click(T("$strKey_UI_LevelUp"));
        game.Until(() => state.GetCurSelectCharacterItemInfo()!.GetAttackPowerLevel() == 2, "the attack level");
        Assert.Equal(0UL, state.GetGoldCount());
        game.Wait(0.5);
        Assert.Throws<Xunit.Sdk.XunitException>(() => game.Click(T("$strKey_UI_LevelUp")));
        Assert.Equal("2 1 1 1", string.Join(" ", Snapshot(state).Split(' ').Take(4)));

        // Promotion: its one mission is done at level 60; the presentation plays and closes by itself.
        game.Click(T("$strKey_Hero_Upgrade"));
        game.Click(T("$strKey_Hero_Upgrade_Start"));
        game.Until(() => state.IsCharacterItemUpgradeUnit(), "the promotion");
        game.Until(() => !Opened(UI_ID.UI_HERO_UPGRADE) && !Opened(UI_ID.UI_LOADING), "the presentation to close", gameSeconds: 20);
        Assert.Throws<Xunit.Sdk.XunitException>(() => game.Click(T("$strKey_Hero_Upgrade_Start")));
        game.Click("close");
        var trained = Snapshot(state);
        Restarted(game, state, trained);
        IntoStage(game);
        state = PlayerGameInfo.Instance!;

        // A skill into the first slot, then one upgrade with the one point and the one material.
        game.Click(T("$strKey_Skill_Name"));
        game.Until(() => Opened(UI_ID.UI_SKILL), "the skill book");
        game.Click("equip");
        game.Click("slot");
        game.Until(() => state.GetCurSelectCharacterItemInfo()!.GetSlotSkill()[0] == 1053, "the skill in its slot");
        game.Until(() => !Opened(UI_ID.UI_LOADING), "the reply");
        game.Click(T("$strKey_Inventory_Enchant"));
        game.Until(() => game.Shows(T("$strKey_UI_OK")), "the upgrade question");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Skill_Upgrade_Success")), "the upgrade's notice");
        game.Click(T("$strKey_UI_OK"));
        Assert.Equal(1, state.GetCurSelectCharacterItemInfo()!.GetActiveSkillList().Find(s => s.m_nSkillIndex == 1053)!.m_listAbilityLevel.Sum());
        Assert.Equal(0, state.GetCurSelectCharacterItemInfo()!.GetSkillLevelUpAbleCount());
        // Without points or material no upgrade is offered.
        Assert.Throws<Xunit.Sdk.XunitException>(() => game.Click(T("$strKey_Inventory_Enchant")));

        // The reset costs the price shown (10 gems a level) and gives the point back.
        var gems = state.GetGemCount();
        var screen = (UISkill)PopUpManager.Instance!.GetPopUpUI(UI_ID.UI_SKILL)!;
        Assert.Equal("10", screen.m_UISkillUpgrade!.m_textUpgradeInitCount!.Text);
        game.Click(T("$strKey_Skill_Init"));
        game.Until(() => game.Shows(T("$strKey_Skill_Init_Upgrade_Ask")), "the reset question");
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Skill_Init_Upgrade_Success")), "the reset's notice");
        game.Click(T("$strKey_UI_OK"));
        Assert.Equal(gems - 10, state.GetGemCount());
        Assert.Equal(1, state.GetCurSelectCharacterItemInfo()!.GetSkillLevelUpAbleCount());
        game.Click("close");
        Restarted(game, state, Snapshot(state));
    }
}

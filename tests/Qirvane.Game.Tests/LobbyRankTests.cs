/*
 * Tests ranking rows and the quest level rule by building components directly and reading their
 * labels and pictures. The constructor adds three tiers with English names, which the tier test
 * reads back through RankRows. Hero makes character items of a chosen level for the own arena row
 * and for the experience rule. UIFixture and PlayerStateTables are created anew for each test, and
 * the fixture is disposed after it.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.Screens.Lobby.Rewards;

namespace Qirvane.Game.Tests;

/// <summary>Ranking rows and the quest claim's level check, headless.</summary>
[Collection(FoundationCollection.Name)]
public sealed class LobbyRankTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly PlayerStateTables m_tables = new();

    public LobbyRankTests()
    {
        m_tables.Player.m_IconName = "hero_face";
        foreach (var (index, points) in new[] { (1, 0), (2, 100), (3, 300) })
        {
            // Tiers 1, 2 and 3 start at 0, 100 and 300 points. Their names are keys, so each needs
            // a language row before it can read as T1, T2 or T3.
            m_tables.Add<rtDataTier>(rtDataEnum.TABLE.Tier, index, r => (r.m_strTierName, r.m_nTierGradeGroup, r.m_AccruePoint) = ("$tier" + index, 1, points));
            m_tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, index, r => { r.m_strKey = "$tier" + index; r.m_strValue = "T" + index; });
        }
        // Comes after the rows are added, because the language table is read at the moment a
        // language is set.
        m_tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Takes the hero's design row from the global theManagerData rather than from m_tables, so the
    /// tables have to be set up before this is called.
    /// </summary>
    ItemInfoCharacter Hero(int nLevel) =>
        (ItemInfoCharacter)PlayerGameInfo.CreateItemInfo((rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, PlayerStateTables.Hero)!,
            new GDCharacterItemInfo { m_nDataIndex = PlayerStateTables.Hero, m_nLevel = nLevel })!;

    /// <summary>
    /// The scores sit on both sides of each threshold: 99 is still the first tier and 100 the
    /// second, 299 the second and 300 the third. A score far past the last threshold stays in the
    /// last tier.
    /// </summary>
    [Theory]
    [InlineData(99, "T1 1")]
    [InlineData(100, "T2 1")]
    [InlineData(299, "T2 1")]
    [InlineData(300, "T3 1")]
    [InlineData(5000, "T3 1")]
    public void A_score_is_in_the_last_tier_whose_points_it_reaches(int nScore, string strTier) =>
        Assert.Equal(strTier, RankRows.TierText(nScore));

    [Fact]
    public void The_own_arena_row_without_a_duel_hero_shows_the_selected_one()
    {
        var row = new SceneObject("Own").AddComponent<UIRankMyPvPRank>();
        row.m_textRank = new SceneObject("Rank").AddComponent<Label>();
        row.m_textLevel = new SceneObject("Level").AddComponent<Label>();
        row.m_imageCharacter = new SceneObject("Hero").AddComponent<Image>();
        row.m_textTierValue = new SceneObject("Points").AddComponent<Label>();

        // Rank 0 means unranked and reads as two dashes, yet keeps the InRank colour. The null is
        // the missing duel hero, so the level 42 and the picture have to come from the selected
        // hero passed after it.
        row.SetInfo(new GDPVPRankInfo { m_rank = 0, m_tier_score = 1450 }, null, Hero(42), "Mira");

        Assert.Equal("--", row.m_textRank.Text);
        Assert.Equal(RankRows.InRank, row.m_textRank.Colour);
        Assert.EndsWith("42", row.m_textLevel.Text);
        Assert.True(row.m_imageCharacter.SceneObject.ActiveSelf);
        Assert.Equal("1,450", row.m_textTierValue.Text);
    }

    [Fact]
    public void A_battle_power_row_hides_the_picture_of_a_hero_it_cannot_name_and_groups_its_digits()
    {
        var row = new SceneObject("Row").AddComponent<UIRankBattleRankListItem>();
        row.m_textBattleValue = new SceneObject("Value").AddComponent<Label>();
        row.m_imageCharacter = new SceneObject("Hero").AddComponent<Image>();

        // Hero index 0 names no hero, so the picture is switched off. The same row is then filled
        // with a known hero, which proves that a reused row switches its picture on again.
        row.SetInfo(new GDBattleRank { m_nRank = 1, m_nIndexChar = 0, m_nValue = 98_765 });
        Assert.Equal(("98,765", false), (row.m_textBattleValue.Text, row.m_imageCharacter.SceneObject.ActiveSelf));

        row.SetInfo(new GDBattleRank { m_nRank = 2, m_nIndexChar = PlayerStateTables.Hero, m_nValue = 500 });
        Assert.Equal(("500", true), (row.m_textBattleValue.Text, row.m_imageCharacter.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The limit is level 200: experience is refused there and still accepted at 199. Currency
    /// passes even at 250, so the level alone refuses nothing.
    /// </summary>
    [Theory]
    [InlineData(CommDefine.ItemType.IT_EXP, 200, true)]
    [InlineData(CommDefine.ItemType.IT_EXP, 199, false)]
    [InlineData(CommDefine.ItemType.IT_Currency, 250, false)]
    public void Experience_rewards_are_refused_at_the_top_levels_only(CommDefine.ItemType eReward, int nLevel, bool bRefused)
    {
        var info = PlayerGameInfo.Instance!;
        // The rule reads the level from the player's selected character, so the shared instance is
        // given one at the level under test.
        info.m_GameData = new GameData();
        info.m_SelectedCharacterItem = Hero(nLevel);
        var reward = new rtDataItem(rtDataEnum.TABLE.Item, 77) { m_eItemType = eReward };
        Assert.Equal(bRefused, QuestRewardRules.RefuseExp(reward, info));
    }
}

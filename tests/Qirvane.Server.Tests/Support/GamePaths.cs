/*
 * Holds the request paths as plain data, so that a test can go through them in a loop instead of
 * repeating them. Nothing here is derived from the server's routes, so a path that is added or
 * renamed has to be changed by hand.
 */
namespace Qirvane.Server.Tests.Support;

/// <summary>Every request path the game posts.</summary>
public static class GamePaths
{
    /// <summary>
    /// Each entry is a group and an action without a leading slash, the form that ApiClient.Post
    /// takes. Entries are sorted by group and then by action, which makes a gap or a duplicate easy
    /// to spot. Spelling and case are part of the path: pvp/getMyBattlInfo and wing/unEquipWing
    /// must stay as they are, even though guardian/unequipGuardian is written differently. The
    /// field is readonly but its elements are not, so a test that changed one would change it for
    /// the whole run.
    /// </summary>
    public static readonly string[] All =
    [
        "ads/rewardAdsDiamond", "ads/rewardAdsShop", "attendance/attendance", "attendance/attendanceEvent",
        "auth/login", "coupon/used", "daily/dailyTime", "daily/enterDaily", "daily/failedDaily", "daily/infoDaily",
        "daily/resultDaily", "equip_break/equipBreak", "equip_enchant/enchantQuick", "equip_enchant/equipEnchant",
        "equip_make/getEquipMakeInfo", "equip_make/makeEquipItem", "equip_make/refreshEquipMakeInfo",
        "gameinfo/getGameInfo", "gameitem/updateUseGameItem", "guardian/deathGuardian", "guardian/equipGuardian",
        "guardian/evolutionGuardian", "guardian/guardianCureFree", "guardian/guardianCurePrice",
        "guardian/guardianRemove", "guardian/levelupGuardian", "guardian/revivalGuardian",
        "guardian/skillUpgradeGuardian", "guardian/summonGuardian", "guardian/unequipGuardian", "hero_change/change",
        "hero_change/changeLobby", "hero_enchant/startHeroEnchant", "hero_upgrade/startHeroUpgrade", "inventory/equip",
        "inventory/equipLock", "inventory/extendInventory", "inventory/unequip", "multi_enchant/multiEnchantItem",
        "pe/changePEHero", "pe/clearPE", "pe/deadPEHero", "pe/deadPEMonster", "pe/enterPE", "pe/spawnPEMonster",
        "post/getPost", "post/readPost", "post/rewardPost", "pvp/changePVPHero", "pvp/enterPVP", "pvp/getMyBattlInfo",
        "pvp/getPVPLastTopRank", "pvp/getPVPRankResult", "pvp/getPVPResult", "pvp/getPVPReward", "pvp/resultPVP",
        "pvp/sendPVPReward", "quest/rewardDailyMission", "quest/rewardMission", "rank/getBattleRank",
        "rank/getBossRank", "rank_battle/changeRankBattleHero", "rank_battle/clearRankBattle",
        "rank_battle/deadRankBattleHero", "rank_battle/deadRankBattleMonster", "rank_battle/doneRankBattle",
        "rank_battle/enterRankBattle", "rank_battle/spawnRankBattleMonster", "shop/onBuyShopItem",
        "shop/onGetEventPackageInfo", "shop/onGetShopBuyLimitedInfo", "shop/onGetShopInfo", "skill/abilityUpgrade",
        "skill/equipSkill", "skill/initSkillUpgrade", "skill/passiveUpgrade", "skill/unequipSkill",
        "stage/adventureStageFail", "stage/enterAdventureStage", "stage/moveAdventureStage",
        "stage/resultAdventureStage", "stage/revivalStage", "stage/warpAdventureStage", "status/restorePlayer",
        "status/sdkAccountTokenReal", "status/statusAdmin", "status/statusPlayer", "status/statusServer",
        "status/withdrawPlayer", "tutorial/tutorialEvent", "wing/enchantWing", "wing/equipWing", "wing/summonWing",
        "wing/unEquipWing",
    ];
}

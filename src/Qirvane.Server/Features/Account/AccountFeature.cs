using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Account;

/// <summary>
/// Server status, the publisher login, account creation and login, withdrawal and restore, game info and tutorials.
/// Login, restore and the status check name only a user id, so they are honoured only for a peer that has just
/// presented that user id's publisher login token; withdrawal only with the access token of a live login to that account.
/// </summary>
public sealed class AccountFeature(ServerServices services) : Feature(services)
{
    const int MinSdkTokenLength = 16;
    const int MaxSdkTokenLength = 512;

    public override void Map(ApiRoutes routes)
    {
        routes.Open<EmptyRequest>("status/statusServer", (_, _) => ServerStatus());
        routes.Open<UidRequest>("status/statusAdmin", (_, request) => AdminStatus(request));
        routes.Open<SdkTokenRequest>("status/sdkAccountTokenReal", PublisherLogin);
        routes.Open<UidRequest>("status/statusPlayer", PlayerStatus);
        routes.Open<UidRequest>("status/restorePlayer", Restore);
        routes.Open<UidRequest>("status/withdrawPlayer", Withdraw);
        routes.Open<LoginRequest>("auth/login", Login);
        routes.Open<EmptyRequest>("gameinfo/getGameInfo", (_, _) => GameInfo());
        routes.Player<TutorialRequest>("tutorial/tutorialEvent", Tutorial);
    }

    Reply ServerStatus()
    {
        var settings = Services.Options.Status;
        var status = new JsonObject
        {
            ["release"] = settings.Release,
            ["major"] = settings.Major,
            ["minor"] = settings.Minor,
            ["status"] = settings.Status,
        };
        // A closed status without its block record stops the game's start-up with no word of why.
        if (settings.Status != 0)
        {
            var block = new JsonObject
            {
                ["reason"] = settings.BlockReason,
                ["comment"] = settings.BlockComment,
                ["link"] = settings.BlockUrl.Length > 0,
                ["url"] = settings.BlockUrl,
            };
            Wire.SetDate(block, "sdate", settings.BlockStart);
            Wire.SetDate(block, "edate", settings.BlockEnd);
            status["block"] = block;
        }
        return Success(status);
    }

    Reply AdminStatus(UidRequest request) =>
        Success(new JsonObject { ["status"] = Services.Options.AdministratorUids.Contains(request.Uid) ? 1 : 0 });

    /// <summary>
    /// Exchanges the publisher login token for a user id. The token is the installation's secret: the first time a
    /// token is seen it is given a new user id, and only its hash is kept.
    /// </summary>
    Reply PublisherLogin(RequestContext context, SdkTokenRequest request)
    {
        var token = request.SdkToken;
        if (token.Length is < MinSdkTokenLength or > MaxSdkTokenLength || token.Any(char.IsControl))
            return Refuse(Result.MirqResponseValueFailed);
        var hash = TokenService.HashSdkToken(token);
        var uid = context.Store.FindIdentityUid(hash) ?? context.Store.CreateIdentity(hash, context.Now);
        var account = context.Store.FindAccountByUid(uid);
        // A new account waits for its nickname, a withdrawn one for the player's word on the restore; any other logs in at once.
        var choice = account is null or { Status: AccountStatus.Withdrawn };
        Services.LoginGrants.Grant(uid, context.Peer, context.Now, choice);
        return Success(AccountStatusRecord.Of(uid, account));
    }

    Reply PlayerStatus(RequestContext context, UidRequest request)
    {
        if (!Services.LoginGrants.IsGranted(request.Uid, context.Peer, context.Now)) return Refuse(Result.AuthTokenKeyError);
        return Success(AccountStatusRecord.Of(request.Uid, context.Store.FindAccountByUid(request.Uid)));
    }

    Reply Login(RequestContext context, LoginRequest request)
    {
        if (!Services.LoginGrants.IsGranted(request.Uid, context.Peer, context.Now)) return Refuse(Result.AuthTokenKeyError);
        var account = context.Store.FindAccountByUid(request.Uid);
        if (account is null)
        {
            if (!Nickname.IsValid(request.Nickname)) return Refuse(Result.AuthNicknameSqlFailed);
            var key = Nickname.Key(request.Nickname);
            if (context.Store.IsNicknameTaken(key)) return Refuse(Result.AuthNicknameOverlap);
            account = context.Store.CreateAccount(request.Uid, request.Nickname, key, context.Now);
            NewAccount.Fill(account, Services.Options.NewAccount, Services.Tables, Services.Dice, context.Now);
        }
        // A nickname sent for an existing account is a repeated creation whose reply was lost: a plain login.
        if (account.Status != AccountStatus.Valid) return Refuse(Result.Fail);

        // The grant opens this one login: whoever names the user id next must present the publisher token again.
        Services.LoginGrants.Use(request.Uid, context.Peer);
        var accessToken = TokenService.NewToken();
        context.Store.RevokeLogins(account.Id);
        context.Store.AddLogin(TokenService.HashAccessToken(accessToken), account.Id, context.Peer, context.Now,
            context.Now + Services.Options.TokenLifetime);
        if (Services.Tables is { } tables)
        {
            Expedition.HuntPlays.Turn(account.State, context.Now, tables);
            // A hero that joined without its skills listed (earlier servers gave only the starting hero his) has them now.
            var skills = new Skills.HeroSkills(tables);
            foreach (var hero in account.Items.Where(i => i.Type == ItemType.Hero).ToList())
                if (skills.Fill(hero)) account.Touch(hero);
        }
        var snapshot = LoginSnapshot.Of(account, accessToken, context.Now);
        // Starting items are no quest progress: only what the player does from here on counts.
        account.TakeQuestEvents();
        if (Services.Tables is { } questTables)
        {
            Missions.MissionProgress.WriteLists(snapshot, account, questTables, Services.Dice, context.Now);
            // Each hero's promotion goals with their progress: the promotion page shows them, and enables its button
            // whenever it has none.
            snapshot["upgrade_mission"] = Heroes.HeroesFeature.UpgradeMissions(account, questTables);
        }
        return Success(snapshot);
    }

    Reply Restore(RequestContext context, UidRequest request)
    {
        if (!Services.LoginGrants.IsGranted(request.Uid, context.Peer, context.Now)) return Refuse(Result.AuthTokenKeyError);
        if (context.Store.FindAccountByUid(request.Uid) is not { } account) return Refuse(Result.NoData);
        if (account.Status == AccountStatus.Blocked) return Refuse(Result.Fail);
        if (account.Status == AccountStatus.Withdrawn)
        {
            account.Status = AccountStatus.Valid;
            // Logins from before the withdrawal stay void; the game logs in afresh after a restore.
            context.Store.RevokeLogins(account.Id);
        }
        // The restore's grant makes way for one of the login that follows at once.
        Services.LoginGrants.Grant(request.Uid, context.Peer, context.Now);
        return Success(AccountStatusRecord.Of(account.Uid, account));
    }

    Reply Withdraw(RequestContext context, UidRequest request)
    {
        // The user id is shown on the option screen, so it proves nothing: only the live login of that very account,
        // made from this peer, may withdraw it.
        if (context.Store.FindAccountByUid(request.Uid) is not { } account ||
            request.Token.Length == 0 ||
            context.Store.FindLogin(TokenService.HashAccessToken(request.Token)) is not { } login ||
            login.AccountId != account.Id || login.Peer != context.Peer || login.ExpiresAt <= context.Now)
            return Refuse(Result.AuthTokenKeyError);
        if (account.Status == AccountStatus.Blocked) return Refuse(Result.Fail);
        // The login is kept, so that a repeat whose first reply was lost still answers success;
        // tokens of a withdrawn account open nothing else.
        account.Status = AccountStatus.Withdrawn;
        return Success();
    }

    Reply GameInfo()
    {
        var g = Services.Options.GameInfo;
        return Success(new JsonObject
        {
            ["revival_pay_count"] = g.RevivalPayCount,
            ["stage_move_pay_count"] = g.StageMovePayCount,
            ["guardian_slot_count"] = g.GuardianSlotCount,
            ["guardian_summon_pay_count"] = g.GuardianSummonPayCount,
            ["skill_init_count"] = g.SkillInitCount,
            ["quest_daily_mission_total_count"] = g.QuestDailyMissionTotalCount,
            ["inventory_extend_max_count"] = g.InventoryExtendMaxCount,
            ["inventory_extend_pay_count"] = g.InventoryExtendPayCount,
            ["make_equip_refresh_pay_count"] = g.MakeEquipRefreshPayCount,
            ["make_equip_refresh_time_gap"] = g.MakeEquipRefreshTimeGap,
            ["rank_battle_day"] = g.RankBattleDay,
            ["pvp_day"] = g.PvpDay,
            ["rank_battle_play_time"] = g.RankBattlePlayTime,
            ["pvp_play_time"] = g.PvpPlayTime,
            ["pvp_play_max_count"] = g.PvpPlayMaxCount,
            ["pvp_enter_gem_pay_count"] = g.PvpEnterGemPayCount,
            ["pvp_rank_check_time"] = g.PvpRankCheckTime,
            ["pvp_play_count_refresh_time"] = g.PvpPlayCountRefreshTime,
        });
    }

    /// <summary>Records a cleared tutorial. A report may repeat; the list simply keeps the id once.</summary>
    static Reply Tutorial(RequestContext context, Accounts.Account account, TutorialRequest request)
    {
        if (request.TutorialId <= 0) return Refuse(Result.TutorialLoadFailed);
        account.State.Tutorials.Add(request.TutorialId);
        // The reply also replaces the game's mailbox, so it carries all of it.
        var reply = Mail.Mailbox.Of(context.Store, account, context.Now);
        reply["tutorials"] = Wire.Ints(account.State.Tutorials);
        return Success(reply);
    }
}

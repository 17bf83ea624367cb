/*
 * Serves the "pvp/" routes. Each handler mapped here runs through Seasoned, which calls
 * DuelSeason.Turn first, so handlers work on the account's duel state after any season change.
 * Enter stores a match in that state, and Result accepts a report only against that match, then
 * moves the scores and history that the reading routes return. Standing puts the player among
 * other accounts and rivals whenever a reply needs a place. Season rewards wait in PendingRewards
 * until SendRewards turns them into mail.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Mail;
using Qirvane.Server.Features.Modes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// Duels. Entry, open on the duel days up to the play hour, spends a ticket or else the gem price, draws the free
/// blessing when asked for, and finds the opponent; the game decides the fight and reports it once per match, which
/// moves the duel hero's tier score (never below 0), its season record and the history of both sides. The ranking sets the
/// player among the other accounts here and stable rivals; seasons turn weekly and leave their rewards to be claimed
/// as mail.
/// </summary>
public sealed class DuelFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Entries kept per account; Keep cuts the oldest ones beyond this.
    /// </summary>
    const int HistoryKept = 30;
    /// <summary>
    /// Passed to the store for both the ladder and the opponent search, so the two draw on the same
    /// reach of accounts.
    /// </summary>
    const int OthersRead = 50;
    const int MailDays = 30;

    /// <summary>Tier points a result is worth; a defeat never takes the score below 0.</summary>
    public const int WinPoints = 30, DrawPoints = 5, DefeatPoints = -20;

    /// <summary>
    /// Map picks these by position, and its slice of the first four must stay exactly the routes
    /// that need design tables. Inserting a path earlier in the list shifts every index after it.
    /// </summary>
    static readonly string[] Paths =
    [
        "pvp/getMyBattlInfo", "pvp/changePVPHero", "pvp/enterPVP", "pvp/resultPVP", "pvp/getPVPResult",
        "pvp/getPVPRankResult", "pvp/getPVPLastTopRank", "pvp/getPVPReward", "pvp/sendPVPReward",
    ];

    public override void Map(ApiRoutes routes)
    {
        // The readings asked at login and at every loading work without tables too.
        var tables = Services.Tables;
        // These five accept null tables: DuelHero then falls back to the stored level, at least 1,
        // and to a battle value of 0.
        routes.Player<DuelRequest>(Paths[4], (c, a, _) => Seasoned(c, a, tables, () => History(a)));
        routes.Player<DuelRequest>(Paths[5], (c, a, _) => Seasoned(c, a, tables, () => RankResult(c, a, tables)));
        routes.Player<DuelRequest>(Paths[6], (c, a, _) => Seasoned(c, a, tables, () => LastTop(a)));
        routes.Player<DuelRequest>(Paths[7], (c, a, _) => Seasoned(c, a, tables, () => Success(new JsonObject { ["pvp_rewards"] = Pending(a) })));
        routes.Player<DuelRequest>(Paths[8], (c, a, _) => Seasoned(c, a, tables, () => SendRewards(c, a)));
        if (tables is null)
        {
            routes.NotAvailable(Paths[..4]);
            return;
        }
        routes.Player<DuelRequest>(Paths[0], (c, a, _) => Seasoned(c, a, tables, () => MyBattleInfo(a, tables)));
        routes.Player<DuelRequest>(Paths[1], (c, a, r) => Seasoned(c, a, tables, () => ChangeHero(c, a, r, tables)));
        routes.Player<DuelRequest>(Paths[2], (c, a, r) => Seasoned(c, a, tables, () => Enter(c, a, r, tables)));
        routes.Player<DuelRequest>(Paths[3], (c, a, r) => Seasoned(c, a, tables, () => Result(c, a, r, tables)));
    }

    /// <summary>
    /// The standing is handed over as a function, so it is worked out only if Turn asks for it. The
    /// rule must run after Turn, since it reads and writes the same duel state.
    /// </summary>
    Reply Seasoned(RequestContext context, Accounts.Account account, DesignTables? tables, Func<Reply> rule)
    {
        DuelSeason.Turn(account, context.Now, Services.Options.GameInfo.PvpDay, tables, () => Standing(context, account, tables));
        return rule();
    }

    (List<DuelLadderRow> Rows, int Place)? Standing(RequestContext context, Accounts.Account account, DesignTables? tables)
    {
        // Null means the account owns neither its chosen duel hero nor its selected hero; callers
        // refuse or show place 0.
        if (DuelHero.Of(account) is not { } hero) return null;
        var others = DuelLadder.Others(context.Store.OtherAccounts(account.Id, OthersRead), tables, DuelHero.TierScore(hero));
        // A hero without a fight this season gets place 0 and is missing from Rows, so a caller
        // must check the place before indexing with it.
        return DuelLadder.Place(others, MyRow(account, hero, tables), DuelHero.Fought(account.State, hero.DataIndex));
    }

    /// <summary>
    /// Reads the season record without creating one, unlike DuelHero.Season, so looking at the
    /// ladder leaves the state unchanged.
    /// </summary>
    static DuelLadderRow MyRow(Accounts.Account account, ItemRecord hero, DesignTables? tables)
    {
        var season = account.State.Duel.Heroes.GetValueOrDefault(hero.DataIndex) ?? new DuelHeroRecord();
        return new DuelLadderRow
        {
            Hero = hero.DataIndex,
            Nickname = account.Nickname,
            Level = DuelHero.Level(hero, tables),
            TierScore = DuelHero.TierScore(hero),
            Wins = season.Wins,
            Losses = season.Losses,
        };
    }

    static Reply MyBattleInfo(Accounts.Account account, DesignTables tables)
    {
        if (DuelHero.Of(account) is not { } hero) return Refuse(Transport.Result.HeroNoData);
        var value = DuelHero.BattleValue(account, hero, tables);
        // This rank compares battle values, not tier scores. It asks for 9 rival values around the
        // player's own and counts the higher ones: with 4 higher the rank is 5, and a tie does not
        // push the player down.
        var rank = 1 + Rivals.Around(value, DuelLadder.RowsShown - 1).Count(v => v > value);
        return Success(new JsonObject
        {
            ["my_battle_info"] = new JsonArray(new JsonObject
            {
                ["index_char"] = hero.DataIndex,
                ["level"] = DuelHero.Level(hero, tables),
                ["battle_value"] = value,
                ["rank"] = rank,
                ["nickname"] = account.Nickname,
            }),
        });
    }

    Reply ChangeHero(RequestContext context, Accounts.Account account, DuelRequest request, DesignTables tables)
    {
        if (account.FindHero(request.HeroIndex) is not { } hero) return Refuse(Transport.Result.HeroNoData);
        account.State.PvpCharacterSelectId = hero.DataIndex;
        var reply = PartialUpdate.Of(account);
        reply["pvp_character_select_id"] = hero.DataIndex;
        // Standing looks the duel hero up again, so it must come after the new choice is stored;
        // otherwise the place would belong to the previous hero.
        reply["pvp_character"] = new JsonArray(DuelHero.Element(account.State, hero, Standing(context, account, tables)?.Place ?? 0));
        return Success(reply);
    }

    Reply Enter(RequestContext context, Accounts.Account account, DuelRequest request, DesignTables tables)
    {
        var info = Services.Options.GameInfo;
        var s = account.State;
        // All checks that can refuse come before or with the payment, so a refused entry costs
        // neither a ticket nor gems.
        if (!OpenHours.IsOpen(info.PvpDay, info.PvpPlayTime, context.Now)) return Refuse(Transport.Result.PvpNotMatch);
        if (DuelHero.Of(account) is not { } hero) return Refuse(Transport.Result.HeroNoData);
        // DuelHero.Of may have fallen back to the selected hero. Storing it as the choice lets
        // Result, which looks only at PvpCharacterSelectId, find the hero that entered.
        s.PvpCharacterSelectId = hero.DataIndex;
        var held = DuelTickets.Held(s, info.PvpPlayMaxCount, info.PvpPlayCountRefreshTime, context.Now);
        // Gems are touched only when no ticket is held, and a negative configured price counts as
        // 0.
        if (held > 0) DuelTickets.Spend(s, info.PvpPlayCountRefreshTime, context.Now);
        else if (!account.TrySpend(Currency.Gem, Math.Max(0, info.PvpEnterGemPayCount))) return Refuse(Transport.Result.CurrencyGemNotEnough);

        var found = DuelOpponent.Pick(account, hero, context.Store.OtherAccounts(account.Id, OthersRead), tables, Services.Dice);
        // Replaces any earlier match, so one left unreported is given up here.
        s.Duel.Match = found.Match;
        var reply = PartialUpdate.Of(account);
        // A JsonNode can have only one parent, so values still held by found.Reply must be cloned
        // before they join this reply.
        foreach (var (name, value) in found.Reply) reply[name] = value?.DeepClone();
        // Counted again after the spending, so both the state and the reply show what is left.
        reply["pvp_play_count"] = s.PvpPlayCount = DuelTickets.Held(s, info.PvpPlayMaxCount, info.PvpPlayCountRefreshTime, context.Now);
        Wire.SetDate(reply, "pvp_ticket_refresh_time", s.PvpTicketRefreshTime);
        // The player's blessing depends on the request, the opponent's on an even draw; index 0
        // with value 0 stands for none.
        var (mine, mineValue) = request.UsePvPBuff == 1 ? Blessing(tables) : (0, 0f);
        var (theirs, theirValue) = Services.Dice.Next(2) == 0 ? Blessing(tables) : (0, 0f);
        reply["my_indexBuff"] = mine;
        reply["my_valueBuff"] = mineValue;
        reply["pvp_enemy_indexBuff"] = theirs;
        reply["pvp_enemy_valueBuff"] = theirValue;
        return Success(reply);
    }

    /// <summary>A drawn blessing: its buff and a value within the row's range; none without rows.</summary>
    (int Buff, float Value) Blessing(DesignTables tables)
    {
        // Rows whose buff link does not resolve are dropped, which the lookup at the end relies
        // on. Sorting by index ties a given dice draw to the same row, whatever order the table
        // yields.
        var rows = (tables.Method.GetTable(rtDataEnum.TABLE.PVPBuff)?.Values ?? []).OfType<rtDataPVPBuff>()
            .Where(r => r.linkBuff.GetData() is not null).OrderBy(r => r.Index).ToList();
        if (rows.Count == 0) return (0, 0f);
        var row = rows[Services.Dice.Next(rows.Count)];
        // The row's bounds may come in either order. NextDouble is below 1, so bounds 5 and 15
        // with a draw of 0.5 give 10.
        var (low, high) = (Math.Min(row.m_fMinValue, row.m_fMaxValue), Math.Max(row.m_fMinValue, row.m_fMaxValue));
        return (row.linkBuff.GetData()!.Index, low + (float)Services.Dice.NextDouble() * (high - low));
    }

    Reply Result(RequestContext context, Accounts.Account account, DuelRequest request, DesignTables tables)
    {
        var s = account.State;
        // 1 is a win, 0 a draw and -1 a defeat, from the player's side.
        if (request.Result is < -1 or > 1) return Refuse(Transport.Result.PvpNotMatch);
        // The report must name the opponent and hero that Enter stored, and a match already
        // reported is refused, so a repeated report cannot score twice.
        if (s.Duel.Match is not { Reported: false } match || match.EnemyId != request.EnemyId || match.EnemyHero != request.EnemyCharacterId)
            return Refuse(Transport.Result.PvpNotMatch);
        if (account.FindHero(s.PvpCharacterSelectId) is not { } hero) return Refuse(Transport.Result.HeroNoData);
        match.Reported = true;
        var season = DuelHero.Season(s, hero.DataIndex);
        var points = request.Result switch { 1 => WinPoints, 0 => DrawPoints, _ => DefeatPoints };
        // The hero's tier score and the season score are separate and floored separately: a defeat
        // at 10 points gives 0, not -10.
        var score = Math.Max(0, DuelHero.TierScore(hero) + points);
        hero.Record["TierScore"] = score;
        account.Touch(hero);
        season.SeasonScore = Math.Max(0, season.SeasonScore + points);
        // The streak's sign tells its kind: wins count up from 0, defeats count down. A win at -3
        // gives 1, a defeat at 2 gives -1, and a draw resets it.
        switch (request.Result)
        {
            case 1: season.Wins++; season.Streak = Math.Max(0, season.Streak) + 1; break;
            case 0: season.Draws++; season.Streak = 0; break;
            default: season.Losses++; season.Streak = Math.Min(0, season.Streak) - 1; break;
        }
        var (level, value) = (DuelHero.Level(hero, tables), DuelHero.BattleValue(account, hero, tables));
        Keep(s.Duel, new DuelHistoryEntry
        {
            Hero = hero.DataIndex,
            Level = level,
            BattleValue = value,
            EnemyHero = match.EnemyHero,
            EnemyNickname = match.Nickname,
            EnemyLevel = match.Level,
            EnemyBattleValue = match.BattleValue,
            Result = request.Result,
        });
        // Another account that was fought finds the match in its own history, seen from its side.
        if (match.EnemyId < DuelOpponent.RivalIdBase && (long)match.EnemyId != account.Id && context.Store.FindOtherAccount((long)match.EnemyId) is { } other)
        {
            // Seasoned turned only the caller's season, so the other account's is turned before
            // its history is written. The duel itself leaves that account's scores and record
            // alone; the entry swaps the sides and negates the result, so a win here reads as -1
            // there.
            DuelSeason.Turn(other, context.Now, Services.Options.GameInfo.PvpDay, tables, () => Standing(context, other, tables));
            Keep(other.State.Duel, new DuelHistoryEntry
            {
                Hero = match.EnemyHero,
                Level = match.Level,
                BattleValue = match.BattleValue,
                EnemyHero = hero.DataIndex,
                EnemyNickname = account.Nickname,
                EnemyLevel = level,
                EnemyBattleValue = value,
                Result = -request.Result,
            });
        }
        var reply = PartialUpdate.Of(account);
        // Taken after the scores and season counts have moved, so the place already reflects this
        // duel.
        reply["pvp_character"] = new JsonArray(DuelHero.Element(s, hero, Standing(context, account, tables)?.Place ?? 0));
        return Success(reply);
    }

    /// <summary>
    /// Newest first: a 31st entry pushes out the one at the end.
    /// </summary>
    static void Keep(DuelState duel, DuelHistoryEntry entry)
    {
        duel.History.Insert(0, entry);
        if (duel.History.Count > HistoryKept) duel.History.RemoveRange(HistoryKept, duel.History.Count - HistoryKept);
    }

    /// <summary>
    /// Entries do not store the player's own nickname, so the current one is shown, while the
    /// enemy's is the one kept from the match.
    /// </summary>
    static Reply History(Accounts.Account account) => Success(new JsonObject
    {
        ["pvp_result"] = new JsonArray([.. account.State.Duel.History.Select(h => (JsonNode)new JsonObject
        {
            ["player_character_id"] = h.Hero,
            ["player_nickname"] = account.Nickname,
            ["player_level"] = h.Level,
            ["player_battle_value"] = h.BattleValue,
            ["enemy_character_id"] = h.EnemyHero,
            ["enemy_nickname"] = h.EnemyNickname,
            ["enemy_level"] = h.EnemyLevel,
            ["enemy_battle_value"] = h.EnemyBattleValue,
            ["result_value"] = h.Result,
        })]),
    });

    Reply RankResult(RequestContext context, Accounts.Account account, DesignTables? tables)
    {
        if (Standing(context, account, tables) is not { } standing || DuelHero.Of(account) is not { } hero) return Refuse(Transport.Result.HeroNoData);
        var shown = standing.Rows.Take(DuelLadder.RowsShown).ToList();
        // A ranked player's row comes from the full list, so place 14 reads Rows[13] although only
        // 10 rows are shown. An unranked player gets a fresh row with rank 0.
        var mine = standing.Place > 0 ? standing.Rows[standing.Place - 1] : MyRow(account, hero, tables);
        // Both lists carry the same rows but are built separately, because a node cannot sit in
        // two arrays.
        return Success(new JsonObject
        {
            ["pvp_rank_result"] = new JsonArray([.. shown.Select((r, i) => (JsonNode)DuelLadder.Row(r, i + 1))]),
            ["pvp_tier_rank_result"] = new JsonArray([.. shown.Select((r, i) => (JsonNode)DuelLadder.Row(r, i + 1))]),
            ["pvp_my_rank_result"] = DuelLadder.Row(mine, standing.Place),
        });
    }

    static Reply LastTop(Accounts.Account account)
    {
        var rows = account.State.Duel.LastTop;
        // Before a first season has ended here, last season's top is the rivals' standing.
        if (rows.Count == 0) return Success(new JsonObject { ["pvp_last_rank"] = Rivals.Ladder(3) });
        // Ranks come from list position, so LastTop must be stored in ladder order.
        return Success(new JsonObject { ["pvp_last_rank"] = new JsonArray([.. rows.Select((r, i) => (JsonNode)DuelLadder.Row(r, i + 1))]) });
    }

    /// <summary>
    /// Only reads the rewards; they stay pending until SendRewards clears them.
    /// </summary>
    static JsonArray Pending(Accounts.Account account) =>
        [.. account.State.Duel.PendingRewards.Select(r => (JsonNode)new JsonObject
        {
            ["reward_type"] = r.Type, ["reward_item_index"] = r.Item, ["reward_item_count"] = r.Count,
        })];

    static Reply SendRewards(RequestContext context, Accounts.Account account)
    {
        // Each reward becomes its own mail. Clearing the list afterwards keeps a second call from
        // mailing them again, and the mailbox is read last, once the new mail has been added.
        foreach (var reward in account.State.Duel.PendingRewards)
            context.Store.AddMail(account.Id, "", reward.Item, reward.Count, 0, MailDays, reward.Type, 0, context.Now);
        account.State.Duel.PendingRewards.Clear();
        return Success(Mailbox.Of(context.Store, account, context.Now));
    }
}

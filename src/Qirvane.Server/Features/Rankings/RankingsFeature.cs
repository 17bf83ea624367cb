using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Duel;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Rankings;

/// <summary>
/// The battle-power and rank-battle rankings. There is one local player, so the other rows are stable rivals placed
/// around the player's own standing; the player takes the place that the rivals leave.
/// </summary>
public sealed class RankingsFeature(ServerServices services) : Feature(services)
{
    const int RowsShown = 10;

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables)
        {
            routes.NotAvailable("rank/getBattleRank", "rank/getBossRank");
            return;
        }
        routes.Player<BattleRankRequest>("rank/getBattleRank", (account, request) => BattleRank(account, request, tables));
        routes.Player<Account.EmptyRequest>("rank/getBossRank", (context, account, _) =>
            Modes.OpenHours.IsOpen(Services.Options.GameInfo.RankBattleDay, Services.Options.GameInfo.RankBattlePlayTime, context.Now)
                ? Success(RankBattleRankings(account))
                : Refuse(Result.BossRankNotToday));
    }

    static Reply BattleRank(Accounts.Account account, BattleRankRequest request, DesignTables tables)
    {
        var hero = account.FindHero(request.IndexChar) ?? account.FindHero(account.State.CharacterSelectId);
        var mine = hero is null ? 0 : HeroPower.Of(account, hero, tables);
        var level = hero is null ? 1 : Math.Min(tables.LevelOf(hero.Number<ulong>("Exp")), tables.LevelCap(hero.DataIndex));
        var scores = Rivals.Around(mine, RowsShown - 1);
        var rows = new JsonArray();
        var place = 1;
        var mineRow = new JsonObject { ["index_char"] = 0, ["level"] = 0, ["battle_value"] = 0, ["rank"] = 0, ["nickname"] = "" };
        var placed = hero is null;
        for (var i = 0; i < scores.Length; i++)
        {
            if (!placed && mine >= scores[i])
            {
                mineRow = PowerRow(hero!.DataIndex, level, mine, place++, account.Nickname);
                rows.Add(mineRow.DeepClone());
                placed = true;
            }
            // A hero's ranking is a ranking of that hero: every rival fights with it too, at no level above its top one.
            var rivalHero = hero?.DataIndex ?? Rivals.Hero(i);
            var rivalLevel = Math.Clamp(level + scores.Length / 2 - i, 1, Math.Max(1, tables.LevelCap(rivalHero)));
            rows.Add(PowerRow(rivalHero, rivalLevel, scores[i], place++, Rivals.Nickname(i)));
        }
        if (!placed)
        {
            mineRow = PowerRow(hero!.DataIndex, level, mine, place, account.Nickname);
            rows.Add(mineRow.DeepClone());
        }
        var reply = RankBattleRankings(account);
        reply["battle_ranks"] = rows;
        reply["my_battle_ranks"] = mineRow;
        return Success(reply);
    }

    static JsonObject PowerRow(int hero, int level, long value, int rank, string nickname) => new()
    {
        ["index_char"] = hero,
        ["level"] = level,
        ["battle_value"] = value,
        ["rank"] = rank,
        ["nickname"] = nickname,
    };

    /// <summary>
    /// The six rank-battle members: for each kind, stable rivals with the player's best run placed among them by kills,
    /// then time. Without a run the player is unranked (no kills).
    /// </summary>
    static JsonObject RankBattleRankings(Accounts.Account account)
    {
        var reply = new JsonObject();
        foreach (var (mode, name, clearsAtTop) in new[] { (3, "named", 48), (4, "boss", 40) })
        {
            var best = account.State.RankBattleBest.GetValueOrDefault(mode);
            var rows = new JsonArray();
            var mine = RecordRow(1, 0, 0, TimeSpan.Zero, account.Nickname);
            var place = 1;
            for (var i = 0; i < RowsShown; i++)
            {
                // With a run of the player's own, the rivals stand around its kills.
                var clears = Math.Max(1, best is null ? clearsAtTop - 4 * i : best.Kills + RowsShown / 2 - i);
                var time = TimeSpan.FromSeconds(300 + 17 * i);
                var rival = new RankBattleRecord { Kills = clears, Time = time };
                if (best is not null && mine["rank"]!.GetValue<int>() == 0 && !rival.IsBetterThan(best))
                {
                    mine = RecordRow(1, best.Kills, place++, best.Time, account.Nickname);
                    rows.Add(mine.DeepClone());
                }
                if (rows.Count < RowsShown) rows.Add(RecordRow(Math.Max(1, 60 - 3 * i), clears, place++, time, Rivals.Nickname(i)));
            }
            if (best is not null && mine["rank"]!.GetValue<int>() == 0) mine = RecordRow(1, best.Kills, place, best.Time, account.Nickname);
            reply[name + "_rank_results"] = rows;
            reply["my_" + name + "_rank"] = mine.DeepClone();
            reply["my_" + name + "_rank_results"] = mine;
        }
        return reply;
    }

    static JsonObject RecordRow(int level, int clears, int rank, TimeSpan time, string nickname) => new()
    {
        ["level"] = level,
        ["clear_count"] = clears,
        ["rank"] = rank,
        // A run's time is shown as a duration under a day.
        ["clear_time"] = TimeSpan.FromSeconds(Math.Min(time.TotalSeconds, 86399)).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture),
        ["nickname"] = nickname,
    };
}

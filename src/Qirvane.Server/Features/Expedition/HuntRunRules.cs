using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Expedition;

/// <summary>
/// What the expedition and the rank battle share once a run is entered: one grant per row in order, each grant paid
/// once, fallen heroes, hero changes and the run record the game reads. <paramref name="codeBase"/> is the mode's
/// first refusal code (420 for the expedition, 430 for the rank battle); the others follow it in the same order.
/// </summary>
public sealed class HuntRunRules(int codeBase)
{
    public Result EnterModeError => (Result)codeBase;
    public Result Unusual => (Result)(codeBase + 1);
    public Result PlayCountNotEnough => (Result)(codeBase + 2);
    public Result NoStageInfo => (Result)(codeBase + 3);
    public Result AlreadyRewarded => (Result)(codeBase + 4);
    public Result HeroDead => (Result)(codeBase + 5);

    public static HuntRun Open(Accounts.Account account, int mode, IEnumerable<int> rows, long runId) => new()
    {
        RunId = runId,
        Mode = mode,
        Rows = [.. rows],
        EntryIndex = rows.FirstOrDefault(),
        HeroSelectId = account.State.CharacterSelectId,
    };

    /// <summary>The next row of the run, or none when every row has been granted.</summary>
    public Reply Spawn(HuntRun? run)
    {
        if (run is null || run.Closed) return Reply.Refuse(NoStageInfo);
        if (run.Granted >= run.Rows.Count) return Reply.Refuse(Result.NoData);
        var row = run.Rows[run.Granted++];
        run.GrantedRows.Add(row);
        return Reply.Success(new JsonObject { ["stage_index"] = row });
    }

    /// <summary>Takes one unpaid grant of the row off the run; false when there is none left to pay.</summary>
    public Result TakeKill(HuntRun? run, int stageIndex)
    {
        if (run is null || run.Closed) return NoStageInfo;
        if (!run.GrantedRows.Remove(stageIndex)) return AlreadyRewarded;
        run.Kills++;
        return Result.Success;
    }

    public Reply HeroFell(Accounts.Account account, HuntRun? run, int heroIndex)
    {
        if (run is null || run.Closed) return Reply.Refuse(NoStageInfo);
        if (account.FindHero(heroIndex) is null) return Reply.Refuse(Unusual);
        run.DeadHeroes.Add(heroIndex);
        return Reply.Success(Record(account, run));
    }

    public Reply ChangeHero(Accounts.Account account, HuntRun? run, int heroIndex)
    {
        if (run is null || run.Closed) return Reply.Refuse(NoStageInfo);
        if (account.FindHero(heroIndex) is null) return Reply.Refuse(Unusual);
        if (run.DeadHeroes.Contains(heroIndex)) return Reply.Refuse(HeroDead);
        if (run.HeroSelectId == heroIndex) return Reply.Refuse(Result.HeroChangeAlready);
        run.HeroSelectId = heroIndex;
        return Reply.Success(Record(account, run));
    }

    /// <summary>The run record: entry row, hero in play, a change time in the past, and every owned hero.</summary>
    public static JsonObject Record(Accounts.Account account, HuntRun run) => new()
    {
        ["index"] = run.EntryIndex,
        ["hero_select_id"] = run.HeroSelectId,
        ["hero_chnage_nexttime"] = Wire.Date(DateTime.UnixEpoch),
        ["character_info"] = new JsonArray([.. account.Items.Where(i => i.Type == ItemType.Hero).OrderBy(i => i.DataIndex)
            .Select(i => (JsonNode)new JsonObject { ["nDataIndex"] = i.DataIndex, ["dead"] = run.DeadHeroes.Contains(i.DataIndex) })]),
    };
}

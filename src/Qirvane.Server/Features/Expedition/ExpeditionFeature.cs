using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Expedition;

/// <summary>
/// The punitive expedition: a run at one rank of the named or boss hunt. Entry spends a play (free while the day's
/// free plays last, then for gems); the server then grants the rank's rows one by one in table order, pays each kill
/// once (the row's two reward items and a piece of equipment of one of its grades) and ends the spawns after the last.
/// </summary>
public sealed class ExpeditionFeature(ServerServices services) : Feature(services)
{
    static readonly string[] Paths = ["pe/enterPE", "pe/spawnPEMonster", "pe/deadPEMonster", "pe/deadPEHero", "pe/changePEHero", "pe/clearPE"];

    /// <summary>Gold a kill pays at rank 1; each rank above doubles it, and a boss pays twice a named monster.</summary>
    public const int KillGold = 500;

    /// <summary>
    /// Whether a kill's reward item is gold, paid by <see cref="KillGold"/>. Gems and every other item are paid by the
    /// rank alone: at 500 a kill, a boss hunt would pay thousands of gems a run.
    /// </summary>
    public static bool IsGold(rtDataItem item) => item is rtDataCurrency { m_eCurrencyType: CommDefine.CurrencyType.CT_Gold };

    readonly HuntRunRules m_rules = new((int)Result.StagePeEnterModeError);

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable(Paths);
            return;
        }
        routes.Player<HuntRequest>(Paths[0], (context, account, request) => Enter(context, account, request, tables));
        routes.Player<HuntRequest>(Paths[1], (context, account, _) => Turned(context, account, tables, () => m_rules.Spawn(account.State.ExpeditionRun)));
        routes.Player<HuntRequest>(Paths[2], (context, account, request) => Kill(context, account, request, tables, rewards));
        routes.Player<HuntRequest>(Paths[3], (context, account, request) => m_rules.HeroFell(account, account.State.ExpeditionRun, request.HeroIndex));
        routes.Player<HuntRequest>(Paths[4], (context, account, request) => m_rules.ChangeHero(account, account.State.ExpeditionRun, request.HeroIndex));
        routes.Player<HuntRequest>(Paths[5], (context, account, _) => Clear(account));
    }

    static Reply Turned(RequestContext context, Accounts.Account account, DesignTables tables, Func<Reply> rule)
    {
        HuntPlays.Turn(account.State, context.Now, tables);
        return rule();
    }

    public static rtDataEnum.TABLE TableOf(CommDefine.StageModeType mode) =>
        mode == CommDefine.StageModeType.SMT_Named ? rtDataEnum.TABLE.NamedStage : rtDataEnum.TABLE.BossStage;

    /// <summary>The rows of one rank of a hunt table, in table order.</summary>
    public static List<rtDataPunitiveExpeditionStage> RankRows(DesignTables tables, CommDefine.StageModeType mode, CommDefine.StageRank rank) =>
        [.. (tables.Method.GetTable(TableOf(mode))?.Values ?? []).OfType<rtDataPunitiveExpeditionStage>()
            .Where(r => r.m_eStageRank == rank).OrderBy(r => r.Index)];

    Reply Enter(RequestContext context, Accounts.Account account, HuntRequest request, DesignTables tables)
    {
        var s = account.State;
        HuntPlays.Turn(s, context.Now, tables);
        var type = (CommDefine.StageModeType)request.StageMode;
        var rank = (CommDefine.StageRank)request.StageRank;
        if (type is not (CommDefine.StageModeType.SMT_Named or CommDefine.StageModeType.SMT_Boss) ||
            HuntPlays.Mode(tables, type) is not { } mode || rank is < CommDefine.StageRank.SR_1 or > CommDefine.StageRank.SR_3)
            return Refuse(m_rules.EnterModeError);
        if (!HuntPlays.Unlocked(s, tables, mode, out var cleared) || rank > (cleared?.m_eStageRank ?? CommDefine.StageRank.SR_1))
            return Refuse(m_rules.EnterModeError);
        var rows = RankRows(tables, type, rank);
        if (rows.Count == 0) return Refuse(m_rules.EnterModeError);
        var left = HuntPlays.Left(s, type);
        if (left <= 0) return Refuse(m_rules.PlayCountNotEnough);
        // The same sum the entry screen shows: plays left plus free plays minus the day's plays.
        if (left + mode.m_FreeCount - mode.m_DayPlayCount <= 0 && !Pay(account, mode)) return Refuse(Result.CurrencyGemNotEnough);
        HuntPlays.Spend(s, type);
        var run = HuntRunRules.Open(account, (int)type, rows.Select(r => r.Index), ++s.LastRunId);
        s.ExpeditionRun = run;
        var reply = PartialUpdate.Of(account);
        foreach (var (name, value) in HuntRunRules.Record(account, run)) reply[name] = value?.DeepClone();
        reply["named_play_count"] = s.NamedPlayCount;
        reply["boss_play_count"] = s.BossPlayCount;
        return Success(reply);
    }

    static bool Pay(Accounts.Account account, rtDataStageMode mode)
    {
        var gems = mode.linkPayItem.GetData() is not rtDataCurrency { m_eCurrencyType: CommDefine.CurrencyType.CT_Gold };
        return account.TrySpend(gems ? Currency.Gem : Currency.Gold, Math.Max(0, mode.m_PayCount));
    }

    Reply Kill(RequestContext context, Accounts.Account account, HuntRequest request, DesignTables tables, Rewards rewards)
    {
        var run = account.State.ExpeditionRun;
        var taken = m_rules.TakeKill(run, request.StageIndex);
        if (taken != Result.Success) return Refuse(taken);
        var type = (CommDefine.StageModeType)run!.Mode;
        if (tables.Row<rtDataPunitiveExpeditionStage>(TableOf(type), request.StageIndex) is not { } row) return Refuse(m_rules.NoStageInfo);
        var granted = new JsonArray();
        var rankFactor = 1 << Math.Max(0, (int)row.m_eStageRank - 1);
        foreach (var item in new[] { row.linkRewardItem1.GetData(), row.linkRewardItem2.GetData() })
        {
            if (item is null) continue;
            var count = IsGold(item) ? (ulong)(KillGold * rankFactor * (type == CommDefine.StageModeType.SMT_Boss ? 2 : 1)) : (ulong)rankFactor;
            if (rewards.Grant(account, item.Index, count, context.Now) is { } entries)
                foreach (var entry in entries) granted.Add(entry!.DeepClone());
        }
        var fits = AddEquipment(account, row, tables, granted);
        account.CountQuest(CommDefine.QuestConditionType.QCT_MonsterKill);
        account.CountQuest(type == CommDefine.StageModeType.SMT_Boss ? CommDefine.QuestConditionType.QCT_BossStage : CommDefine.QuestConditionType.QCT_NamedStage,
            1, row.Index);
        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        reply["add_equip_item"] = fits;
        return Success(reply);
    }

    /// <summary>One piece of droppable equipment at one of the row's grades; false when its inventory tab is full.</summary>
    bool AddEquipment(Accounts.Account account, rtDataPunitiveExpeditionStage row, DesignTables tables, JsonArray granted)
    {
        if (tables.DroppableEquipment.Count == 0 || row.m_arrayRewardEquipGrade is not { Length: > 0 } grades) return true;
        var equip = tables.DroppableEquipment[Services.Dice.Next(tables.DroppableEquipment.Count)];
        var tab = EquipmentMaker.TabOf((int)equip.m_eEquipType);
        if (account.Capacity(tab) - account.CountInTab(tab) <= 0) return false;
        var grade = (int)grades[Services.Dice.Next(grades.Length)];
        var record = EquipmentMaker.Make(account.IssueItemUid(), equip, Math.Max(1, grade), (int)row.m_eStageRank, tables.SubAbilities[equip.Index], Services.Dice);
        account.AddItem(record, (int)equip.m_eEquipType);
        granted.Add(record.DeepClone());
        return true;
    }

    /// <summary>Ends the run (a clear or leaving): the kills were paid as they came, so nothing more is granted.</summary>
    Reply Clear(Accounts.Account account)
    {
        if (account.State.ExpeditionRun is { Closed: false } run) run.Closed = true;
        return Changes(account);
    }
}

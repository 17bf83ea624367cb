using System.Text.Json.Nodes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Accounts;

/// <summary>The "boss_stage_record" list: per stage row, the last clear and the return of its boss.</summary>
public static class BossRecords
{
    public static JsonArray Of(Account account, IEnumerable<int>? only = null) =>
        [.. account.State.BossStageRecords
            .Where(r => only is null || only.Contains(r.Key))
            .OrderBy(r => r.Key)
            .Select(r => (JsonNode)new JsonObject
            {
                ["index"] = r.Key,
                ["last_clear_time"] = Wire.Date(r.Value.LastClearTime),
                ["regen_time"] = Wire.Date(r.Value.RegenTime),
            })];
}

using System.Diagnostics;
using System.Net.Http;
using System.Text.Json.Nodes;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.StandIns;

namespace Qirvane.Bench;

/// <summary>
/// Brings the player a long way on by the server's own requests, as many stages played through would: each stage is
/// entered and won with every drop picked up, until the bag is full and the hero has come far. The game is idle
/// meanwhile; it logs in afresh after, and so sees the account as it now is.
/// </summary>
sealed class LateGameSave(HttpClient http, string accessToken)
{
    const int Stages = 2500;

    long m_lastItem;

    public int StageNumber { get; private set; }

    public bool BagFull { get; private set; }

    public static async Task<LateGameSave> LogIn(string dataFolder)
    {
        var http = new HttpClient { BaseAddress = new Uri(OnlineSettings.Current.ServerAddress) };
        var uid = PlayerGameInfo.Instance?.GetUID() ?? throw new InvalidOperationException("The game has not logged in.");
        var sdk = PublisherIdentity.Open(dataFolder).Token;
        await Post(http, "status/sdkAccountTokenReal", new JsonObject { ["sdk_token"] = sdk });
        var login = await Post(http, "auth/login", new JsonObject { ["uid"] = uid, ["paltform"] = 1, ["device"] = 1, ["device_model"] = "bench", ["nickname"] = "" });
        return new LateGameSave(http, login["access_token_key"]!.GetValue<string>());
    }

    public async Task PlayStages()
    {
        for (var i = 0; i < Stages; i++)
        {
            var roll = await Post("stage/enterAdventureStage", new JsonObject());
            BagFull = !roll["add_equip_item"]!.GetValue<bool>();
            var picked = new JsonArray();
            foreach (var item in roll["reward_item"]!.AsArray().Concat(roll["boss_reward_item"]!.AsArray()))
            {
                m_lastItem = item!["UID"]!.GetValue<long>();
                picked.Add(m_lastItem);
            }
            var result = await Post("stage/resultAdventureStage", new JsonObject { ["stageRetry"] = false, ["listGetRewardItem"] = picked });
            StageNumber = result["doing_adventure_stageNumber"]!.GetValue<int>();
        }
    }

    /// <summary>Times a request that writes the account: locking and unlocking one item of the full bag, in ms each.</summary>
    public async Task<List<double>> TimeWrites(int count)
    {
        var times = new List<double>(count);
        for (var i = 0; i < count; i++)
        {
            var clock = Stopwatch.StartNew();
            await Post("inventory/equipLock", new JsonObject { ["equip_uid"] = m_lastItem, ["equip_lock"] = i % 2 == 0 });
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    Task<JsonObject> Post(string path, JsonObject record) => Post(http, path, record, accessToken);

    static async Task<JsonObject> Post(HttpClient http, string path, JsonObject record, string? token = null)
    {
        if (token is not null) record.Insert(0, "token_key", token);
        using var content = new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = record.ToJsonString() });
        using var response = await http.PostAsync(path, content);
        response.EnsureSuccessStatusCode();
        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        var result = envelope["result"]!.GetValue<int>();
        if (result != 1) throw new InvalidOperationException($"{path} answered {result}.");
        return envelope["data"]!.AsObject();
    }
}

/*
 * Starts the game's online operations against a local listener and checks which calls are
 * accepted, in what order their requests leave, and which callbacks and message boxes follow each
 * reply code. A test puts its answers into m_answers by path, starts operations through Net, and
 * lets m_game.Until step the game until the callbacks have left their marks in m_calls. The
 * listener looks an answer up when the request arrives, so it has to be set before that point. A
 * path without an answer gets an envelope with code 1, whose data the success callbacks see as
 * "{}".
 */
using System.Collections.Concurrent;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Tests;

/// <summary>Gates, turns, reply policies and the error box, with a listener that answers each path as the test sets it.</summary>
[Collection(FoundationCollection.Name)]
public sealed class OnlineRequestTests : IDisposable
{
    /// <summary>
    /// Keyed by request path without a leading slash, such as "post/getPost". The listener's
    /// callback reads it while the test runs, so it is a concurrent map.
    /// </summary>
    readonly ConcurrentDictionary<string, string> m_answers = new();
    readonly OnlineFakeListener m_listener;
    readonly OnlineHarness m_game;
    /// <summary>
    /// Callbacks append here in the order they run. Many tests compare the whole list, so an extra,
    /// missing or early callback fails them.
    /// </summary>
    readonly List<string> m_calls = [];

    public OnlineRequestTests()
    {
        // The HTTP status is 200 for every path, so refusals in this class come from the envelope
        // code or from a body that is not JSON.
        m_listener = new OnlineFakeListener(post => (200, m_answers.TryGetValue(post.Path, out var body) ? body : OnlineHarness.Envelope(1)));
        m_game = new OnlineHarness(m_listener.BaseAddress, m_listener.LogAddress);
        m_game.SetToken("tok");
    }

    public void Dispose()
    {
        // The game goes before the listener it posts to, the reverse of their construction. One
        // test has already disposed the listener by the time this runs, so its Dispose has to bear
        // a second call.
        m_game.Dispose();
        m_listener.Dispose();
    }

    WebNetwork Net => m_game.Net;

    /// <summary>
    /// The mark holds the name and the data, so a success with the default envelope reads
    /// "login:{}", while a mark from Done is the bare name.
    /// </summary>
    Action<string> Success(string name) => data => m_calls.Add($"{name}:{data}");

    Action Done(string name = "done") => () => m_calls.Add(name);

    string[] Paths => [.. m_listener.Requests.Select(r => r.Path)];

    [Fact]
    public void A_second_call_of_a_kind_in_flight_is_refused_until_its_done_callback()
    {
        // The first entry is added by the success callback, where the kind still counts as in
        // flight and the nested call gives false. The second comes from the done callback, where
        // the gate is open and the call gives true. The gate is therefore released between the two
        // callbacks.
        var again = new List<bool>();
        Assert.True(Net.OnSendPostGet(_ => again.Add(Net.OnSendPostGet(null, null)), () => again.Add(Net.OnSendPostGet(null, Done("second")))));
        Assert.False(Net.OnSendPostGet(null, null));
        Assert.True(Net.IsDoingNetworkDataPacket(P.NDTP_PostGet));

        // Only the nested request adds "second", so this wait covers both posts.
        m_game.Until(() => m_calls.Contains("second"));

        Assert.Equal([false, true], again);
        Assert.Equal(["post/getPost", "post/getPost"], Paths);
        Assert.False(Net.IsDoingNetworkDataPacket(P.NDTP_PostGet));
    }

    [Fact]
    public void Requests_of_other_kinds_wait_their_turn_and_go_one_at_a_time_in_call_order()
    {
        Assert.True(Net.OnSendLogin("u1", "", PlatformType.PT_PlayStore, DeviceType.DT_AOS, Success("login"), null, null));
        Assert.True(Net.OnSendAttendance(Success("attendance"), null));
        Assert.True(Net.OnSendSkillEquip(5, 1, Success("equip"), null));
        // The attendance call is still waiting behind the login here, yet its kind already counts
        // as in flight: the gate closes when the call is accepted, not when the post leaves.
        Assert.True(Net.IsDoingNetworkDataPacket(P.NDTP_Attendance));

        m_game.Until(() => m_calls.Count == 3);

        Assert.Equal(["login:{}", "attendance:{}", "equip:{}"], m_calls);
        Assert.Equal(["auth/login", "attendance/attendance", "skill/equipSkill"], Paths);
    }

    [Fact]
    public void The_four_hero_changes_share_one_gate_and_the_shop_purchase_waits_for_the_limit_fetch()
    {
        // This accepted call closes the gate for the next three, which are refused at once instead
        // of queued. The PvP change has a gate of its own and is accepted beside it.
        Assert.True(Net.OnSendHeroChange(7, null, null, null));
        Assert.False(Net.OnSendHeroChangeLobby(7, null, null, null));
        Assert.False(Net.OnSendPEHeroChange(7, null, null, null));
        Assert.False(Net.OnSendRankBattleHeroChange(7, null, null, null));
        Assert.True(Net.OnSendPvPHeroChange(7, null, null));

        // The fetch is started as a bare routine, not through an OnSend method, and still makes
        // the purchase in the next line return false.
        Net.StartRoutine(Net.sendGetShopBuyLimitedInfo(null, Done()));
        Assert.False(Net.OnSendBuyShopItem("tok", "", new Qirvane.Game.DesignData.rtDataShop { Index = 3 }, null, null));
        m_game.Until(() => m_calls.Contains("done"));
        // By the time the fetch has called done, the first hero change is over too, so the shared
        // gate accepts a call again.
        Assert.True(Net.OnSendHeroChangeLobby(7, null, null, null));
    }

    [Fact]
    public void Posts_at_once_run_beside_a_transfer_and_the_stage_result_is_never_gated()
    {
        m_answers["post/getPost"] = OnlineHarness.Envelope(1);
        Assert.True(Net.OnSendPostGet(null, Done("mail")));
        Assert.True(Net.OnSendDailyTime(Success("time")));
        // Running beside other transfers does not lift the gate within a kind: the second daily
        // time call is refused while the first is in flight.
        Assert.False(Net.OnSendDailyTime(null));
        Assert.True(Net.OnSendDailyClear(2, 9, [], Success("clear")));
        Net.sendResultAdventureStage(false, null, Success("result1"));
        Net.sendResultAdventureStage(true, [new GDItemInfo { m_UID = 77 }], Success("result2"));

        // Five transfers were started in this frame: the mail and the four that do not wait for it.
        m_game.Until(() => m_listener.Requests.Count == 5);
        // Requests are counted on arrival, before their replies are handled, so the five marks
        // need a wait of their own: mail, time, clear, result1 and result2. Only then must the
        // transport be idle.
        m_game.Until(() => m_calls.Count == 5);
        Assert.False(WebNetworkLib.Instance!.IsSending());
        // The two results run side by side and may arrive in either order, so they are sorted as
        // text, which puts "false" before "true". A null item list is posted as [], and an item as
        // its m_UID alone, here 77.
        var results = m_listener.Requests.Where(r => r.Path == "stage/resultAdventureStage").Select(r => Flat(r.Data)).OrderBy(t => t).ToArray();
        Assert.Equal(["{\"token_key\":\"tok\",\"stageRetry\":false,\"listGetRewardItem\":[]}",
            "{\"token_key\":\"tok\",\"stageRetry\":true,\"listGetRewardItem\":[77]}"], results);
    }

    /// <summary>
    /// Drops the indentation of the JSON so it can be compared on one line. Blanks inside string
    /// values go too, and null gives an empty text.
    /// </summary>
    static string Flat(string? json) => string.Concat((json ?? "").Where(c => !char.IsWhiteSpace(c)));

    [Theory]
    [InlineData(0, "$strKey_NetworkError_Message_Unknown(0)")]
    [InlineData(999, "$strKey_NetworkError_Message_Unknown(999)")]
    [InlineData(-2, "$strKey_NetworkError_Message_Unknown(-2)")]
    public void A_standard_operation_shows_the_box_for_a_refusal_and_calls_only_done(int code, string text)
    {
        // Code -2 is not sent by the server in this case. The transport reports it for a body that
        // cannot be parsed, so the case answers with such a body.
        m_answers["tutorial/tutorialEvent"] = code == -2 ? "not json" : OnlineHarness.Envelope(code);
        Assert.True(Net.OnSendTutorial(3, Success("success"), Done()));
        m_game.Until(() => m_calls.Count == 1);

        Assert.Equal(["done"], m_calls);
        Assert.Equal(text, Assert.Single(m_game.Boxes.Opened).Text);
    }

    [Fact]
    public void Token_codes_send_the_player_to_the_title_and_no_answer_quits()
    {
        m_answers["attendance/attendance"] = OnlineHarness.Envelope(101);
        Assert.True(Net.OnSendAttendance(null, Done()));
        m_game.Until(() => m_calls.Count == 1);
        var (text, ok) = Assert.Single(m_game.Boxes.Opened);
        Assert.Equal("$strKey_NetworkError_Message_Unknown(101)", text);
        // Nothing presses the button in a test, so the box's own callback is called by hand. For
        // code 101 it restarts and does not quit.
        ok!(m_game.Boxes);
        Assert.Equal((1, 0), (m_game.Restarts, m_game.Quits));

        // For code 100 the handler passed in is replaced by the restart: the count rises to 2 and
        // "own ok" is never recorded.
        WebNetwork.OnNetworkErrorMessage(100, _ => m_calls.Add("own ok"), null, "");
        m_game.Boxes.Opened[^1].Ok!(m_game.Boxes);
        Assert.Equal(2, m_game.Restarts);

        // Code -1 stands for no answer. Its text carries the error message instead of a number,
        // and confirming it quits.
        WebNetwork.OnNetworkErrorMessage(-1, "refused");
        Assert.Equal("$strKey_NetworkError_Message_Error(refused)", m_game.Boxes.Opened[^1].Text);
        m_game.Boxes.Opened[^1].Ok!(m_game.Boxes);
        Assert.Equal(1, m_game.Quits);
        Assert.DoesNotContain("own ok", m_calls);
    }

    [Fact]
    public void The_policies_route_each_code_as_their_callers_expect()
    {
        m_answers["stage/moveAdventureStage"] = OnlineHarness.Envelope(403, """{"gem": 5}""");
        m_answers["hero_change/change"] = OnlineHarness.Envelope(0);
        m_answers["equip_enchant/equipEnchant"] = OnlineHarness.Envelope(511, """{"x": 1}""");
        m_answers["stage/adventureStageFail"] = OnlineHarness.Envelope(400);
        m_answers["equip_make/getEquipMakeInfo"] = OnlineHarness.Envelope(0);
        m_answers["quest/rewardDailyMission"] = OnlineHarness.Envelope(802, "\"changed\"");
        m_answers["pe/enterPE"] = OnlineHarness.Envelope(422);
        m_answers["auth/login"] = OnlineHarness.Envelope(103);

        // These operations go one at a time, so their marks appear in call order, and the done
        // callback of the last one, the login, ends the wait.
        Net.OnSendStageMove(2, Success("move"), (data, code) => m_calls.Add($"moveFail:{code}:{Flat(data)}"), Done("moveDone"));
        Net.OnSendHeroChange(5, Success("hero"), code => m_calls.Add($"heroFail:{code}"), Done("heroDone"));
        Net.OnSendEquipEnchant(1, 0, true, (code, data) => m_calls.Add($"enchant:{code}:{Flat(data)}"), null);
        Net.OnSendStageFail(Success("fail"), Done("failDone"));
        Net.OnSendEquipMakeInfo(Success("smith"), Done("smithDone"));
        Net.OnSendDailyMissionReward(4, (code, data) => m_calls.Add($"daily:{code}:{data}"), null);
        Net.OnSendPEEnter(default, Qirvane.DesignData.Engine.CommDefine.StageRank.SR_1, (code, _) => m_calls.Add($"pe:{code}"), Done("peDone"));
        Net.OnSendLogin("u", "Taken", PlatformType.PT_PlayStore, DeviceType.DT_AOS, Success("login"), Done("loginDone"), null);
        m_game.Until(() => m_calls.Contains("loginDone"));

        // Stage move, hero change and PE entry call their code handler and then done. The enchant
        // and the daily mission get code and data in one callback. Stage fail, smith info and
        // login drop the code and call done alone. The JSON string "\"changed\"" arrives without
        // its quotes.
        Assert.Equal(["moveFail:WNRS_STAGE_MOVE_REGEN_ERROR:{\"gem\":5}", "moveDone", "heroFail:WNRS_FAIL", "heroDone",
            "enchant:WNRS_INVENTORY_EQUIP_ENCHANT_FAIL:{\"x\":1}", "failDone", "smithDone", "daily:WNRS_MISSION_DAILY_INFO_CHANGE:changed",
            "pe:WNRS_STAGE_PE_PLAY_COUNT_NOT_ENOUGH", "peDone", "loginDone"], m_calls);
        Assert.Empty(m_game.Boxes.Opened);
        Assert.False(Net.IsDoingNetworkDataPacket(P.NDPT_Login));
    }

    [Fact]
    public void Done_on_error_calls_done_only_on_a_failure_and_before_its_box()
    {
        m_answers["guardian/summonGuardian"] = OnlineHarness.Envelope(701);
        // Starts at -1 so that 0, meaning done ran before any box was open, can be told from done
        // not having run.
        var boxesAtDone = -1;
        Net.OnSendSummonWing(9, Success("wing"), Done("wingDone"));
        Net.OnSendSummonGuardian(Success("guardian"), () => boxesAtDone = m_game.Boxes.Opened.Count);
        m_game.Until(() => boxesAtDone >= 0 && m_game.Boxes.Opened.Count == 1);
        // Extra frames give a wrongly sent "wingDone" time to show up before the list is compared.
        m_game.Host.Step(3);

        Assert.Equal(["wing:{}"], m_calls);
        Assert.Equal(0, boxesAtDone);
        Assert.False(Net.IsDoingNetworkDataPacket(P.NDTP_GuardianSummon));
    }

    [Fact]
    public void Without_an_answer_each_operation_ends_as_its_part_says()
    {
        // With the listener closed, every post below fails in the transport instead of getting a
        // reply code.
        m_listener.Dispose();
        Net.OnSendPostRead(1, Success("read"), Done("readDone"));
        Net.OnSendCoupon("CODE", (code, _) => m_calls.Add($"coupon:{code}"), () => m_calls.Add($"couponDone:{m_game.Boxes.Opened.Count}"));
        Net.OnSendEquipWing(3, 10, Success("wing"), () => m_calls.Add($"wingDone:{m_game.Boxes.Opened.Count}"));
        Net.OnSendRevival(Success("revival"), Done("revivalDone"));
        m_game.Until(() => m_calls.Contains("revivalDone"));

        // The numbers are the boxes open when done ran. The coupon saw none, so the failed mail
        // read had opened none by then, and the wing saw one. Four failures give three boxes.
        Assert.Equal(["readDone", "couponDone:0", "wingDone:1", "revivalDone"], m_calls);
        Assert.Equal(3, m_game.Boxes.Opened.Count);
        Assert.All(m_game.Boxes.Opened, b => Assert.StartsWith("$strKey_NetworkError_Message_Error(", b.Text));
    }

    [Fact]
    public void The_coupon_hands_every_code_to_its_caller_and_then_calls_done_once()
    {
        m_answers["coupon/used"] = OnlineHarness.Envelope(1053);
        Net.OnSendCoupon("CODE", (code, _) => m_calls.Add($"coupon:{code}"), Done());
        m_game.Until(() => m_calls.Contains("done"));
        // A second done would come in a later frame, so a few more are run before the comparison.
        m_game.Host.Step(3);
        Assert.Equal(["coupon:WNRS_COUPON_USED_DISPOSAL", "done"], m_calls);
        Assert.Empty(m_game.Boxes.Opened);
    }

    [Fact]
    public void A_reply_handler_that_throws_is_logged_and_its_kind_is_free_again()
    {
        // The error logged below is expected, so the host must not fail the test for it.
        m_game.Host.FailOnError = false;
        // The exception leaves the success callback, yet done still runs and the gate opens.
        // Otherwise this kind would be refused from then on.
        Assert.True(Net.OnSendPostGet(_ => throw new InvalidOperationException("broken screen"), Done()));
        m_game.Until(() => m_calls.Contains("done"));

        Assert.Contains(m_game.Host.Errors, e => e.Contains("broken screen"));
        Assert.False(Net.IsDoingNetworkDataPacket(P.NDTP_PostGet));
        Assert.True(Net.OnSendPostGet(null, null));
    }
}

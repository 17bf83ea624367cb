/*
 * Checks what WebNetworkLib makes of a reply: which callback it calls, with which code and text,
 * how often it tries, and what it posts to the log address. Most cases start a listener with a
 * fixed or counting answer, build a harness on its addresses and run one request through Transfer,
 * which steps the game until a callback has set the Outcome. Log posts arrive separately from the
 * outcome, so they are waited for on their own.
 */
using System.Collections.Concurrent;
using Qirvane.Engine.Json;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Records;

namespace Qirvane.Game.Tests;

/// <summary>The transport against a listener that answers as each case says: tries, error-log records and the envelope.</summary>
[Collection(FoundationCollection.Name)]
public sealed class OnlineTransportTests
{
    /// <summary>
    /// Failed tells which of the two callbacks ran. Record equality lets a test compare callback,
    /// code and text in one assertion.
    /// </summary>
    sealed record Outcome(bool Failed, int Code, string Text);

    static Outcome Transfer(OnlineFakeListener listener, OnlineHarness game, NetworkData? record = null)
    {
        Outcome? outcome = null;
        var lib = WebNetworkLib.Instance!;
        game.Net.StartRoutine(lib.StartSend("test/path", record ?? new ND_Tutorial { strTokenKey = "t", m_nTutorial = 4 },
            (code, text) => outcome = new Outcome(false, code, text), (code, text) => outcome = new Outcome(true, code, text)));
        // No frame has been stepped yet: the transfer counts as sending as soon as its routine is
        // started, and no longer does once a callback has run.
        Assert.True(lib.IsSending());
        game.Until(() => outcome is not null);
        Assert.False(lib.IsSending());
        return outcome!;
    }

    /// <summary>
    /// A missing or non-numeric result gives code 0, and in the non-numeric case the data is lost
    /// as well. Result -1 and JSON that is no object go to the failure callback. Object data comes
    /// back as indented JSON, a string without quotes and the number 12 as "12".
    /// </summary>
    [Theory]
    [InlineData("""{"result": 1, "data": {"gold": 5}}""", false, 1, "{\n  \"gold\": 5\n}")]
    [InlineData("""{"result": 803}""", false, 803, "")]
    [InlineData("""{"data": "text"}""", false, 0, "text")]
    [InlineData(" \n {\"result\": 7, \"data\": 12}\n ", false, 7, "12")]
    [InlineData("""{"result": "many", "data": "lost"}""", false, 0, "")]
    [InlineData("""{"result": -1, "data": "gone"}""", true, -1, "gone")]
    [InlineData("""[1, 2]""", true, -1, "")]
    public void A_reply_that_is_json_is_decoded_once_and_never_logged(string body, bool failed, int code, string text)
    {
        using var listener = new OnlineFakeListener(_ => (200, body));
        using var game = new OnlineHarness(listener.BaseAddress, listener.LogAddress);

        Assert.Equal(new Outcome(failed, code, text), Transfer(listener, game));
        Assert.Single(listener.Requests);
        // A log post would arrive a little after the outcome, so some game time passes before its
        // absence is checked.
        game.Host.StepSeconds(0.3);
        Assert.Empty(listener.Logs);
    }

    [Fact]
    public void A_body_that_is_no_json_is_answered_as_minus_two_and_logged_with_the_body()
    {
        using var listener = new OnlineFakeListener(_ => (200, "<html>busy</html>"));
        using var game = new OnlineHarness(listener.BaseAddress, listener.LogAddress);

        // A body that cannot be parsed still goes to the first callback, with -2 and the raw body
        // as text. The failure callback is not used.
        Assert.Equal(new Outcome(false, -2, "<html>busy</html>"), Transfer(listener, game));
        game.Until(() => listener.Logs.Count == 1);
        var log = listener.Logs.Single();
        // Blanks and line breaks are removed from both sides, so only the content of the log
        // record counts, not its indentation.
        Assert.Equal($$"""{"url": "{{listener.BaseAddress}}test/path", "error": "<html>busy</html>"}""".Replace(" ", ""),
            log.Data!.Replace(" ", "").Replace("\n", ""));
    }

    [Fact]
    public void A_server_error_is_tried_three_times_a_tenth_of_a_second_apart_and_each_attempt_is_logged()
    {
        // Game time at each attempt's arrival: every failed attempt, the last one too, is followed by the pause.
        var arrivals = new ConcurrentQueue<double>();
        // The listener's callback needs the harness, and the harness needs the listener's address.
        // The variable is filled before the first request is sent, so the callback finds it set.
        OnlineHarness? harness = null;
        using var listener = new OnlineFakeListener(_ =>
        {
            arrivals.Enqueue(harness!.Host.World.Clock.Time);
            return (500, "oops");
        });
        using var game = harness = new OnlineHarness(listener.BaseAddress, listener.LogAddress);

        var outcome = Transfer(listener, game);
        var endedAt = game.Host.World.Clock.Time;

        Assert.True(outcome.Failed);
        Assert.Equal(-1, outcome.Code);
        Assert.Contains("500", outcome.Text);
        Assert.Equal(3, listener.Requests.Count);
        // Three arrivals and the end time give three gaps, each at least 0.1 seconds apart from
        // rounding, so the failure comes no earlier than 0.3 seconds after the first arrival.
        double[] times = [.. arrivals, endedAt];
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.1 - 1e-9, $"{pair.First} -> {pair.Second}"));
        game.Until(() => listener.Logs.Count == 3);
        Assert.All(listener.Requests, r => Assert.Equal("test/path", r.Path));
    }

    [Fact]
    public void A_failed_first_attempt_followed_by_an_answer_gives_that_answer()
    {
        var calls = 0;
        // The counter makes the first request fail with 503 and lets later ones succeed. The
        // increment is atomic because the listener may answer on another thread.
        using var listener = new OnlineFakeListener(_ => Interlocked.Increment(ref calls) == 1 ? (503, "") : (200, OnlineHarness.Envelope(1)));
        using var game = new OnlineHarness(listener.BaseAddress, listener.LogAddress);

        // The caller sees only the final answer. The failed attempt shows up as one log record and
        // one more request.
        Assert.Equal(new Outcome(false, 1, "{}"), Transfer(listener, game));
        game.Until(() => listener.Logs.Count == 1);
        Assert.Equal(2, listener.Requests.Count);
    }

    [Fact]
    public void Nobody_listening_ends_in_the_failure_callback_after_three_tries_with_the_error_text()
    {
        // Opening and closing a listener yields an address at which nobody answers.
        using var closed = new OnlineFakeListener(_ => (200, ""));
        var address = closed.BaseAddress;
        closed.Dispose();
        using var game = new OnlineHarness(address);

        Outcome? outcome = null;
        game.Net.StartRoutine(WebNetworkLib.Instance!.StartSend("x", null, null, (code, text) => outcome = new Outcome(true, code, text)));
        game.Until(() => outcome is not null);

        Assert.Equal(-1, outcome!.Code);
        Assert.NotEqual("", outcome.Text);
    }

    [Fact]
    public void The_form_holds_the_records_indented_json_and_no_record_posts_an_empty_body()
    {
        using var listener = new OnlineFakeListener(_ => (200, OnlineHarness.Envelope(1)));
        using var game = new OnlineHarness(listener.BaseAddress, listener.LogAddress);

        Transfer(listener, game);
        Outcome? second = null;
        game.Net.StartRoutine(WebNetworkLib.Instance!.StartSend("empty", null, (c, t) => second = new Outcome(false, c, t), null));
        game.Until(() => second is not null);

        var posts = listener.Requests.ToArray();
        // The record's members are posted under their JSON names, here token_key and tutorial_id.
        // Without a record the path is still posted, with nothing in the body.
        Assert.Equal("{\n  \"token_key\": \"t\",\n  \"tutorial_id\": 4\n}", posts[0].Data);
        Assert.Equal(("empty", ""), (posts[1].Path, posts[1].Body));
        Assert.Equal(1, second!.Code);
        Assert.True(JsonParser.TryParseObject(posts[0].Data, out _));
    }
}

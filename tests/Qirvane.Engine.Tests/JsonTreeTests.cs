/*
 * Covers the JSON tree from both ends: trees built by hand and written out, and text parsed into
 * JsonObject, JsonArray and JsonValue nodes. Two text forms are kept apart: ToJsonText gives
 * indented JSON that the parser can read again, while ValueText gives the bare value, so 5f is
 * "5.0" in the first and "5" in the second. Other tests fix which parent owns a node, which
 * malformed texts are refused, and the limits on depth, length and node count. The last one feeds
 * the parser thousands of damaged texts.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Engine.Tests;

public class JsonTreeTests
{
    [Fact]
    public void Writes_indented_text_in_insertion_order()
    {
        var root = new JsonObject();
        // "zeta" goes in before "alpha", so sorted output would fail.
        root.Add("zeta", 1);
        root.Add("alpha", "a\"b\\c\n");
        var list = new JsonArray();
        list.Add(5f);
        list.Add(0.57f);
        list.Add(2.5);
        list.Add(true);
        // The cast picks the string overload, which a bare null would leave unclear.
        list.Add((string?)null);
        root.Add("list", list);
        root.Add("empty", new JsonObject());
        root.Add("none", new JsonArray());

        // Line breaks are a plain \n whatever the platform, and empty objects and arrays close on
        // the same line.
        Assert.Equal(
            "{\n  \"zeta\": 1,\n  \"alpha\": \"a\\\"b\\\\c\\n\",\n  \"list\": [\n    5.0,\n    0.57,\n    2.5,\n    true,\n    null\n  ],\n" +
            "  \"empty\": {},\n  \"none\": []\n}",
            root.ToJsonText());
        Assert.Equal("{}", new JsonObject().ToJsonText());
    }

    /// <summary>
    /// Widened to a double, 0.57f would print as 0.5699999928474426, so the text has to be made
    /// from the float. Whole numbers get ".0" to stay recognisable as floats, but a form with an
    /// exponent does not. NaN and Infinity are not standard JSON, though this parser reads them.
    /// </summary>
    [Theory]
    [InlineData(5f, "5.0")]
    [InlineData(0.57f, "0.57")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    public void Floats_use_the_shortest_32_bit_form(float value, string expected) =>
        Assert.Equal(expected, JsonValue.Create(value).ToJsonText());

    [Fact]
    public void Value_texts_follow_the_record_rules()
    {
        // Null gives empty text, not "null", and booleans take .NET's capitalised form.
        Assert.Equal("", JsonValue.Null().ValueText);
        Assert.Equal("True", JsonValue.Create(true).ValueText);
        Assert.Equal("False", JsonValue.Create(false).ValueText);
        Assert.Equal("12", JsonValue.Create(12).ValueText);
        Assert.Equal("5", JsonValue.Create(5f).ValueText);
        Assert.Equal("abc", JsonValue.Create("abc").ValueText);
        // An array has no bare value, so its ValueText is its indented JSON.
        Assert.Equal("[\n  1\n]", JsonParser.Parse("[1]").ValueText);
        Assert.Equal("01:02:03", JsonValue.Create(new TimeSpan(1, 2, 3)).ValueText);
    }

    [Fact]
    public void Big_integers_and_date_texts_survive_a_round_trip()
    {
        // These integers lie beyond the 53 bits a double holds exactly, so they survive only if
        // they are not read as doubles. The last is the largest ulong and does not fit a long.
        const string text = "{\"big\": 9223372036854775807, \"neg\": -9223372036854775808, \"huge\": 18446744073709551615, " +
                            "\"date\": \"2020-06-01T10:00:00+09:00\"}";
        var root = (JsonObject)JsonParser.Parse(text);
        Assert.True(((JsonValue)root["big"]!).TryGetInt64(out var big));
        Assert.Equal(long.MaxValue, big);
        Assert.True(((JsonValue)root["huge"]!).TryGetUInt64(out var huge));
        Assert.Equal(ulong.MaxValue, huge);
        // Date-like text stays a string with its offset as written; parsing does not turn it into
        // a date.
        Assert.Equal("2020-06-01T10:00:00+09:00", root["date"]!.ValueText);

        var again = (JsonObject)JsonParser.Parse(root.ToJsonText());
        Assert.Equal(root.ToJsonText(), again.ToJsonText());
        Assert.Contains("9223372036854775807", again.ToJsonText());
        Assert.Contains("-9223372036854775808", again.ToJsonText());
        Assert.Contains("18446744073709551615", again.ToJsonText());
    }

    [Fact]
    public void Dates_read_without_zone_conversion()
    {
        Assert.True(JsonValue.Create("2020-06-01 23:30:00").TryGetDateTime(out var plain));
        Assert.Equal(new DateTime(2020, 6, 1, 23, 30, 0), plain);
        // DateTime equality ignores Kind, so it needs its own check. Without a zone in the text,
        // the kind stays unspecified.
        Assert.Equal(DateTimeKind.Unspecified, plain.Kind);
        Assert.True(JsonValue.Create("2020-06-01T23:30:00Z").TryGetDateTime(out var utc));
        // Plain DateTime parsing would turn the Z form into local time, and the hour would depend
        // on the machine.
        Assert.Equal(23, utc.Hour);
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    [Fact]
    public void A_node_joins_a_new_parent_once_its_old_one_was_emptied()
    {
        var child = new JsonObject();
        child.Add("x", 1);
        var first = new JsonArray();
        first.Add(child);
        Assert.Same(first, child.Parent);

        // Clear has to reset the child's Parent, because a node that still has one is copied when
        // it is added elsewhere.
        first.Clear();
        Assert.Null(child.Parent);
        var second = new JsonObject();
        second.Add("child", child);
        Assert.Same(child, second["child"]);

        // Still held: the new parent gets a copy, so neither tree is damaged.
        var third = new JsonArray();
        third.Add(child);
        Assert.NotSame(child, third[0]);
        Assert.Same(second, child.Parent);

        // Adding an object to itself copies it instead of making a cycle.
        second.Add("self", second);
        // Writing the text would not end if the object held itself.
        Assert.Contains("\"self\": {", second.ToJsonText());
    }

    [Fact]
    public void Replacing_and_removing_members_keeps_the_order()
    {
        // The second "a" replaces the value but keeps the place of the first, so the order is a,
        // b, c and a reads 4.
        var root = (JsonObject)JsonParser.Parse("{\"a\":1,\"b\":2,\"c\":3,\"a\":4}");
        Assert.Equal(["a", "b", "c"], root.Members.Select(m => m.Key));
        Assert.Equal("4", root["a"]!.ValueText);
        Assert.True(root.Remove("b"));
        root["d"] = JsonValue.Create(5);
        Assert.Equal(["a", "c", "d"], root.Members.Select(m => m.Key));
        // Removing "b" moved "c" up one place, and the lookup by name has to follow it.
        Assert.Equal("3", root["c"]!.ValueText);
        Assert.False(root.ContainsKey("b"));
    }

    /// <summary>
    /// The parser is strict about trailing commas, leading zeros, a point without digits,
    /// unfinished escapes, text after the root, single quotes and raw control characters inside
    /// strings.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("01")]
    [InlineData("1.")]
    [InlineData("\"abc")]
    [InlineData("\"\\x\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("{} {}")]
    [InlineData("tru")]
    [InlineData("{'a':1}")]
    [InlineData("\"a\tb\"")]
    public void Malformed_text_is_refused(string text) => Assert.False(JsonParser.TryParse(text, out _));

    [Fact]
    public void Parses_escapes_and_special_numbers()
    {
        // A leading byte order mark is skipped, and 1e400, too large for a double, becomes
        // Infinity where it might have been refused.
        var array = (JsonArray)JsonParser.Parse("\uFEFF[\"\\u00e9\\/\\t\", -0.5e1, NaN, -Infinity, 1e400]");
        Assert.Equal("\u00e9/\t", array[0].ValueText);
        Assert.True(((JsonValue)array[1]).TryGetDouble(out var d));
        Assert.Equal(-5.0, d);
        Assert.Equal("NaN", array[2].ValueText);
        Assert.Equal("-Infinity", array[3].ValueText);
        Assert.Equal("Infinity", array[4].ValueText);
    }

    /// <summary>
    /// Quoted numbers and booleans convert, and so does a float with no fraction. 2147483648 is one
    /// above the largest int and is refused, not wrapped. An array is no JsonValue at all.
    /// </summary>
    [Theory]
    [InlineData("5", true, 5)]
    [InlineData("5.0", true, 5)]
    [InlineData("\"12\"", true, 12)]
    [InlineData("true", true, 1)]
    [InlineData("2147483648", false, 0)]
    [InlineData("null", false, 0)]
    [InlineData("\"x\"", false, 0)]
    [InlineData("[]", false, 0)]
    public void Converts_to_int32_or_refuses(string text, bool ok, int expected)
    {
        var node = JsonParser.Parse(text);
        // Null stands for a refusal, which keeps it apart from a value that converts to 0.
        var converted = node is JsonValue value && value.TryGetInt32(out var result) ? result : (int?)null;
        Assert.Equal(ok, converted.HasValue);
        if (ok) Assert.Equal(expected, converted);
    }

    [Fact]
    public void Depth_and_size_limits_refuse_hostile_text()
    {
        Assert.True(JsonParser.TryParse(new string('[', JsonParser.MaxDepth) + new string(']', JsonParser.MaxDepth), out _));
        Assert.False(JsonParser.TryParse(new string('[', JsonParser.MaxDepth + 1) + new string(']', JsonParser.MaxDepth + 1), out _));
        // A million open brackets must be refused by the depth limit before they can exhaust the
        // stack.
        Assert.False(JsonParser.TryParse(new string('[', 1_000_000), out _));
        Assert.False(JsonParser.TryParse("[" + new string('1', 5000) + "]", out _));
        Assert.False(JsonParser.TryParse(new string(' ', JsonParser.MaxTextLength + 1), out _));
        // The array counts as a node too, so MaxNodes - 1 zeros just fit and one more is too many.
        Assert.True(JsonParser.TryParse("[" + string.Join(",", Enumerable.Repeat("0", JsonParser.MaxNodes - 1)) + "]", out _));
        Assert.False(JsonParser.TryParse("[" + string.Join(",", Enumerable.Repeat("0", JsonParser.MaxNodes)) + "]", out _));
    }

    [Fact]
    public void Thousands_of_cut_and_mutated_texts_never_crash_hang_or_balloon()
    {
        var source = new JsonObject();
        source.Add("name", "Stage \u00e9 \"one\"");
        source.Add("count", 12345678901234L);
        source.Add("rate", 0.57f);
        var groups = new JsonArray();
        for (var g = 0; g < 4; g++)
        {
            var group = new JsonObject();
            group.Add("index", g);
            var next = new JsonArray();
            next.Add(g + 1);
            next.Add(-2.5e-3);
            group.Add("NextIndexList", next);
            group.Add("flag", g % 2 == 0);
            group.Add("nothing", (JsonNode?)null);
            groups.Add(group);
        }
        source.Add("SpawnGroupList", groups);
        var text = source.ToJsonText();
        Assert.True(JsonParser.TryParse(text, out _));

        // The fixed seed makes a failing round repeatable.
        var random = new Random(20261228);
        // Mostly JSON punctuation, digits and letters of the literals, so that edits often stay
        // close to valid text and reach deeper into the parser.
        const string alphabet = "{}[]\":,.-+eE0123456789tfnNIaul\\ \n\u00e9\uFEFF";
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var accepted = 0;
        for (var round = 0; round < 6000; round++)
        {
            // Each third round cuts the text, always before its last character since the upper
            // bound is exclusive; the others edit it.
            var mutated = round % 3 == 0
                ? text[..random.Next(text.Length)]
                : Mutate(text, random, alphabet);
            if (JsonParser.TryParse(mutated, out var node))
            {
                accepted++;
                // Whatever the parser accepts has to be written in a form that it accepts again.
                Assert.True(JsonParser.TryParse(node.ToJsonText(), out _));
            }
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"took {watch.Elapsed}");
        // A loose bound of 200 bytes per character per round, which also has to cover the garbage
        // of Mutate and of writing the text.
        Assert.True(allocated < 6000L * text.Length * 200, $"allocated {allocated} bytes");
        Assert.True(accepted < 6000);
    }

    static string Mutate(string text, Random random, string alphabet)
    {
        var chars = text.ToCharArray().ToList();
        var edits = random.Next(1, 5);
        // Makes one to four edits. Removals can empty the list, and the count check stops before
        // an index is taken from nothing.
        for (var i = 0; i < edits && chars.Count > 0; i++)
        {
            var at = random.Next(chars.Count);
            switch (random.Next(3))
            {
                case 0: chars[at] = alphabet[random.Next(alphabet.Length)]; break;
                case 1: chars.RemoveAt(at); break;
                default: chars.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
            }
        }
        return new string([.. chars]);
    }
}

/*
 * Checks the `SerializerJson` base class through a sample record, and `SimpleJsonParser` by
 * itself. Encoding starts at `StartJsonEncode` or its string form, which leads to the record's
 * `JsonEncode`; decoding starts at `StartJsonDecode`, which parses the text and leads to
 * `JsonDecode`. Each record owns one JSON object and a pool of arrays that are reused between
 * encodings. The tests fix which values survive absent, null or malformed members, and that a
 * shared parsed document is never written to.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

public class FoundationSerializerJsonTests
{
    /// <summary>
    /// Has one member for each supported type. Most defaults are unusual values such as 7 or -1, so
    /// a member left alone can be told from one set to zero.
    /// </summary>
    sealed class Reward : SerializerJson
    {
        public string Name = "old";
        public int Count = 7;
        public long Uid = -1;
        public float Rate = 1f;
        public bool Claimed;
        public DateTime When = new(2000, 1, 1);
        public TimeSpan Left = TimeSpan.FromMinutes(1);
        public readonly List<int> Items = [];
        public readonly List<Reward> Children = [];

        /// <summary>
        /// Fills the record's own object and returns it; it is reached through the start methods,
        /// which make the reused containers ready first.
        /// </summary>
        public override JsonObject JsonEncode()
        {
            m_JsonObject.Add("name", Name);
            m_JsonObject.Add("count", Count);
            m_JsonObject.Add("uid", Uid);
            m_JsonObject.Add("rate", Rate);
            m_JsonObject.Add("claimed", Claimed);
            m_JsonObject.Add("when", JsonValue.Create(When));
            m_JsonObject.Add("left", JsonValue.Create(Left));
            // Takes the next array from the pool, so the order of these calls decides the index:
            // items get 0 and children get 1.
            var items = GetNextJsonArray();
            foreach (var item in Items) items.Add(item);
            m_JsonObject.Add("items", items);
            var children = GetNextJsonArray();
            // Each child encodes into its own object, so nested records don't write over their
            // parent's.
            foreach (var child in Children) children.Add(child.StartJsonEncode());
            m_JsonObject.Add("children", children);
            return m_JsonObject;
        }

        public override void JsonDecode()
        {
            // Passed by reference so that an absent member can leave the field as it is.
            GetJsonObjectValue("name", ref Name);
            GetJsonObjectValue("count", ref Count);
            GetJsonObjectValue("uid", ref Uid);
            GetJsonObjectValue("rate", ref Rate);
            GetJsonObjectValue("claimed", ref Claimed);
            GetJsonObjectValue("when", ref When);
            GetJsonObjectValue("left", ref Left);
            if (GetJsonArrayValue("items") is { } items)
            {
                // Cleared only once the member is known to be there: an absent list keeps its old
                // content, a present one replaces it.
                Items.Clear();
                foreach (var item in items) Items.Add(item.ValueText.ToInt());
            }
            if (GetJsonArrayValue("children") is { } children)
            {
                Children.Clear();
                foreach (var element in children)
                {
                    var child = new Reward();
                    // The element comes from the parent's parsed tree, so the child decodes it
                    // without parsing text again.
                    child.StartJsonDecode(element);
                    Children.Add(child);
                }
            }
        }

        /// <summary>
        /// Opens the pool to the test, which can then compare array instances and not just their
        /// content.
        /// </summary>
        public JsonArray PooledArray(int n) => m_listJsonArray[n];
    }

    [Fact]
    public void Round_trip_keeps_every_member()
    {
        // The id is 2^53 + 1, which a double can't hold, so it would come back changed if whole
        // numbers passed through one. The quotes in the name need escaping.
        var reward = new Reward { Name = "gem \"blue\"", Count = 5, Uid = 9007199254740993L, Rate = 0.57f, Claimed = true, When = new DateTime(2026, 12, 28, 20, 0, 0), Left = new TimeSpan(1, 2, 3) };
        reward.Items.AddRange([1, 2]);
        reward.Children.Add(new Reward { Name = "inner", Rate = 5f });
        var text = reward.StartJsonEncodeToString();
        Assert.Contains("\"rate\": 0.57,", text);
        // A whole float keeps its decimal part in the text, while the int above is written without
        // one.
        Assert.Contains("\"rate\": 5.0,", text);
        Assert.Contains("\"count\": 5,", text);
        Assert.Contains("\"left\": \"01:02:03\"", text);

        var back = new Reward();
        Assert.True(back.StartJsonDecode(text));
        Assert.Equal(reward.Name, back.Name);
        Assert.Equal(9007199254740993L, back.Uid);
        Assert.Equal(0.57f, back.Rate);
        Assert.True(back.Claimed);
        Assert.Equal(reward.When, back.When);
        Assert.Equal(reward.Left, back.Left);
        Assert.Equal([1, 2], back.Items);
        Assert.Equal("inner", Assert.Single(back.Children).Name);
        // Encoding the decoded copy gives the same text, which also covers member order and
        // formatting.
        Assert.Equal(text, back.StartJsonEncodeToString());
    }

    [Fact]
    public void Absent_members_keep_their_values()
    {
        var reward = new Reward();
        Assert.True(reward.StartJsonDecode("{\"count\": 3}"));
        Assert.Equal(3, reward.Count);
        Assert.Equal("old", reward.Name);
        Assert.Equal(-1, reward.Uid);
    }

    /// <summary>
    /// Covers empty, null, an array, a cut-off object and a bare string: each is refused before any
    /// member is read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("[1, 2]")]
    [InlineData("{\"count\": 3")]
    [InlineData("\"text\"")]
    public void Texts_that_are_no_object_change_nothing(string? text)
    {
        var reward = new Reward();
        Assert.False(reward.StartJsonDecode(text));
        Assert.Equal(7, reward.Count);
        // The record's own object is still empty, so the failed text has left nothing there
        // either.
        Assert.Equal("{}", reward.GetJsonString());
    }

    [Fact]
    public void Null_members_and_bad_values()
    {
        var reward = new Reward();
        Assert.True(reward.StartJsonDecode("{\"name\": null, \"when\": null, \"left\": \"\"}"));
        // Null turns a string into an empty one, but leaves a date unchanged; an empty text does
        // the same for a time span.
        Assert.Equal("", reward.Name);
        Assert.Equal(new DateTime(2000, 1, 1), reward.When);
        Assert.Equal(TimeSpan.FromMinutes(1), reward.Left);

        // A bad value ends the decode there: what came before is read, what follows keeps its value.
        reward = new Reward();
        Assert.False(reward.StartJsonDecode("{\"name\": \"new\", \"count\": null, \"uid\": 5}"));
        Assert.Equal("new", reward.Name);
        Assert.Equal(7, reward.Count);
        Assert.Equal(-1, reward.Uid);
        // The number is valid JSON but far beyond the range of an int, so the decode fails and
        // nothing is cut to fit.
        Assert.False(new Reward().StartJsonDecode("{\"count\": 1.5e20}"));
        Assert.False(new Reward().StartJsonDecode("{\"items\": 5}"));
    }

    [Fact]
    public void Array_members_may_come_as_text()
    {
        var reward = new Reward();
        // The array arrives as a string holding JSON, which is parsed once more before its
        // elements are read.
        Assert.True(reward.StartJsonDecode("{\"items\": \"[4, 5, 6]\"}"));
        Assert.Equal([4, 5, 6], reward.Items);
    }

    [Fact]
    public void Encoding_twice_reuses_the_same_containers()
    {
        var reward = new Reward();
        reward.Items.Add(1);
        var child = new Reward();
        reward.Children.Add(child);
        var first = reward.StartJsonEncodeToString();
        var array = reward.PooledArray(0);
        // The second run has to start from emptied containers and the first pool index; otherwise
        // members would pile up or index 0 would hold another array.
        var second = reward.StartJsonEncodeToString();
        Assert.Equal(first, second);
        Assert.Same(array, reward.PooledArray(0));
    }

    [Fact]
    public void Records_sharing_one_parsed_document_each_encode_without_touching_it()
    {
        Assert.True(JsonParser.TryParseObject("""{"name":"shared","count":3,"items":[1,2]}""", out var document));
        // Taken before any decoding, as the measure for whether the document was changed.
        var text = document.ToJsonText();
        var first = new Reward();
        var second = new Reward();
        Assert.True(first.StartJsonDecodeShared(document));
        Assert.True(second.StartJsonDecodeShared(document));
        Assert.Equal(("shared", 3), (first.Name, first.Count));
        Assert.Equal([1, 2], first.Items);

        first.Count = 9;
        // The changed count appears in this record's output, while the document and the second
        // record still show 3.
        Assert.Contains("\"count\": 9", first.StartJsonEncodeToString());
        Assert.Equal(text, document.ToJsonText());
        Assert.Equal(text, second.GetJsonString());
        Assert.True(JsonParser.TryParseObject("""{"count":"many"}""", out var bad));
        // The shared path reports a bad value with false, just as decoding from text does.
        Assert.False(new Reward().StartJsonDecodeShared(bad));
    }

    [Fact]
    public void Simple_parser_reads_one_member()
    {
        var parser = new SimpleJsonParser();
        // Before anything is parsed, a lookup gives an empty text and doesn't fail.
        Assert.Equal("", parser.ParseElement("status"));
        parser.ParseObject("[1]");
        Assert.Equal("", parser.ParseElement("status"));
        parser.ParseObject("{\"status\": 2, \"serverTime\": \"2026-12-28 20:00:00\"}");
        // Values are returned as text, so the number 2 reads as "2".
        Assert.Equal("2", parser.ParseElement("status"));
        Assert.Equal("", parser.ParseElement("missing"));
        Assert.Equal("", parser.ParseElement(""));
        parser.ParseObject("not json");
        // A failed parse keeps the object read before it, so the earlier member can still be
        // found.
        Assert.Equal("2026-12-28 20:00:00", parser.ParseElement("serverTime"));
    }
}

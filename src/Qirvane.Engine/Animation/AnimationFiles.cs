/*
 * Stores animation clips and graphs as JSON and reads them back. Register ties ReadClip and
 * ReadGraph to their extensions, and the graph decoder resolves clip names through the asset
 * source, so decoding a graph also looks up its clips. Both readers run inside Guard, which turns
 * parsing and structure errors into InvalidDataException, and both writers run inside Json, which
 * supplies the outer object. Key lists are flat number arrays, so the order and count of numbers
 * per key in WriteClip must match what Vectors and Rotations take apart.
 */
using System.Text.Json;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Clips (".clip") and graphs (".graph") stored as UTF-8 JSON. A clip:
/// <code>{ "name": "Biped_Idle", "length": 1.2, "loop": true,
///   "tracks": [ { "path": "Hips/Spine", "positions": [t, x, y, z, ...], "rotations": [t, x, y, z, w, ...], "scales": [t, x, y, z, ...] } ] }</code>
/// A graph names its clips, which are loaded from the same place:
/// <code>{ "name": "Hero_Warrior", "default": "Idle",
///   "states": [ { "name": "Attack01", "clip": "Biped_Slash", "length": 0.9, "loop": false,
///                 "transitions": [ { "target": "Attack02", "exit": 0.7, "flag": "bCombo", "duration": 0.1 } ] } ] }</code>
/// A state without "clip" keeps time and poses nothing; a named clip that cannot be found is an error.
/// </summary>
public static class AnimationFiles
{
    public const string ClipExtension = ".clip";
    public const string GraphExtension = ".graph";

    public static void Register(AssetDecoders decoders)
    {
        decoders.Register(AssetKind.AnimationClip, static source => ReadClip(source.Bytes), ClipExtension);
        // The cast gives null for an asset that is not a TransformClip, so ReadGraph rejects it
        // just as it rejects a clip that was not found.
        decoders.Register(AssetKind.AnimationGraph,
            static source => ReadGraph(source.Bytes, clip => source.Find(AssetKind.AnimationClip, clip) as TransformClip), GraphExtension);
    }

    /// <summary>
    /// The name, length, tracks and each track's path must be present: GetProperty throws
    /// KeyNotFoundException for a missing one, which Guard converts. An absent "loop" counts as
    /// false.
    /// </summary>
    public static TransformClip ReadClip(byte[] json) => Guard("clip", () =>
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var clip = new TransformClip(root.GetProperty("name").GetString() ?? string.Empty, root.GetProperty("length").GetSingle(),
            root.TryGetProperty("loop", out var loop) && loop.GetBoolean());
        foreach (var item in root.GetProperty("tracks").EnumerateArray())
        {
            var track = clip.AddTrack(item.GetProperty("path").GetString() ?? string.Empty);
            // An absent list leaves the property null, which differs from an empty array:
            // WriteClip omits the first and writes an empty list for the second.
            if (item.TryGetProperty("positions", out var p)) track.Positions = Vectors(p);
            if (item.TryGetProperty("rotations", out var r)) track.Rotations = Rotations(r);
            if (item.TryGetProperty("scales", out var s)) track.Scales = Vectors(s);
        }
        return clip;
    });

    public static AnimationGraph ReadGraph(byte[] json, Func<string, TransformClip?> findClip) => Guard("graph", () =>
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var name = root.GetProperty("name").GetString() ?? string.Empty;
        var graph = new AnimationGraph(root.GetProperty("default").GetString() ?? "Idle") { Name = name };
        // Transitions wait here until all states are added, because a state may lead to one listed
        // after it and the target check below would otherwise reject it. The stored elements still
        // point into the document, so they must be read before it is disposed at the end of this
        // lambda.
        var pending = new List<(AnimationState State, JsonElement Transitions)>();
        foreach (var item in root.GetProperty("states").EnumerateArray())
        {
            TransformClip? clip = null;
            if (item.TryGetProperty("clip", out var clipName) && clipName.GetString() is { Length: > 0 } wanted)
                clip = findClip(wanted) ?? throw new InvalidDataException($"Graph '{name}' plays clip '{wanted}', which is not there.");
            // Null means the file gave no value: AddState then takes the clip's length, or 0
            // without a clip. The loop flag falls back the same way, ending at false.
            float? length = item.TryGetProperty("length", out var l) ? l.GetSingle() : null;
            bool? loop = item.TryGetProperty("loop", out var lp) ? lp.GetBoolean() : null;
            var state = graph.AddState(item.GetProperty("name").GetString() ?? string.Empty, clip, length, loop);
            if (item.TryGetProperty("transitions", out var transitions)) pending.Add((state, transitions));
        }
        foreach (var (state, transitions) in pending)
            foreach (var t in transitions.EnumerateArray())
            {
                var target = t.GetProperty("target").GetString() ?? string.Empty;
                if (graph.Find(target) is null) throw new InvalidDataException($"Graph '{name}': '{state.Name}' leads to '{target}', which is not a state.");
                // With neither an exit time nor a flag, AddTransition throws ArgumentException,
                // which Guard reports as damage. A flag name the graph does not know yet is added
                // to it by this call. A missing duration becomes 0, which the controller plays as
                // an immediate switch.
                state.AddTransition(target, t.TryGetProperty("exit", out var exit) ? exit.GetSingle() : null,
                    t.TryGetProperty("flag", out var flag) ? flag.GetString() : null,
                    t.TryGetProperty("duration", out var duration) ? duration.GetSingle() : 0f);
            }
        return graph;
    });

    public static byte[] WriteClip(TransformClip clip) => Json(json =>
    {
        json.WriteString("name", clip.Name);
        json.WriteNumber("length", clip.Length);
        json.WriteBoolean("loop", clip.Loop);
        json.WriteStartArray("tracks");
        foreach (var track in clip.Tracks)
        {
            json.WriteStartObject();
            json.WriteString("path", track.Path);
            if (track.Positions is { } p) Numbers(json, "positions", p.SelectMany(static k => new[] { k.Time, k.Value.X, k.Value.Y, k.Value.Z }));
            if (track.Rotations is { } r)
                Numbers(json, "rotations", r.SelectMany(static k => new[] { k.Time, k.Value.X, k.Value.Y, k.Value.Z, k.Value.W }));
            if (track.Scales is { } s) Numbers(json, "scales", s.SelectMany(static k => new[] { k.Time, k.Value.X, k.Value.Y, k.Value.Z }));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    });

    /// <summary>Writes a graph; its states' clips are named, and must be stored beside it under those names.</summary>
    public static byte[] WriteGraph(AnimationGraph graph) => Json(json =>
    {
        json.WriteString("name", graph.Name);
        json.WriteString("default", graph.DefaultStateName);
        json.WriteStartArray("states");
        foreach (var state in graph.States)
        {
            json.WriteStartObject();
            json.WriteString("name", state.Name);
            if (state.Clip is { } clip) json.WriteString("clip", clip.Name);
            // This is the length after AddState applied its defaults. A state that inherited 1.2
            // from its clip is stored with 1.2 and keeps it on reading, even if the clip file
            // beside it has another length by then.
            json.WriteNumber("length", state.Length);
            json.WriteBoolean("loop", state.Loop);
            json.WriteStartArray("transitions");
            foreach (var t in state.Transitions)
            {
                json.WriteStartObject();
                json.WriteString("target", t.Target);
                if (t.ExitTime is { } exit) json.WriteNumber("exit", exit);
                if (t.Flag is { } flag) json.WriteString("flag", flag);
                json.WriteNumber("duration", t.Duration);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    });

    /// <summary>
    /// The filter covers malformed JSON, missing properties, values of the wrong JSON kind, numbers
    /// in a wrong format, and the duplicate state names AddState refuses. InvalidDataException is
    /// not in it, so the readers' own, more precise messages pass through unwrapped.
    /// </summary>
    static T Guard<T>(string what, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"A stored animation {what} is damaged: {e.Message}", e);
        }
    }

    static byte[] Json(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its scope has to close, and thereby flush, before
        // ToArray copies the stream; otherwise the result would lack the buffered text.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            body(json);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    static void Numbers(Utf8JsonWriter json, string name, IEnumerable<float> values)
    {
        json.WriteStartArray(name);
        // Key times and values are rounded to five decimals, so 0.1234567 is stored as 0.12346 and
        // a round trip is not exact. Clip and state lengths do not pass through here and stay
        // unrounded.
        foreach (var v in values) json.WriteNumberValue(MathF.Round(v, 5));
        json.WriteEndArray();
    }

    static float[] Floats(JsonElement array, int stride)
    {
        var values = new float[array.GetArrayLength()];
        // With a stride of 4, 8 numbers pass as two keys, while 10 leave a remainder of 2 and
        // throw. An empty list passes and gives no keys.
        if (values.Length % stride != 0) throw new InvalidDataException($"A key list of {values.Length} numbers is not in groups of {stride}.");
        var i = 0;
        foreach (var item in array.EnumerateArray()) values[i++] = item.GetSingle();
        return values;
    }

    static Vector3Key[] Vectors(JsonElement array)
    {
        var v = Floats(array, 4);
        var keys = new Vector3Key[v.Length / 4];
        // Key 1 of an 8-number list takes its time from v[4] and its vector from v[5] to v[7].
        for (var i = 0; i < keys.Length; i++) keys[i] = new Vector3Key(v[i * 4], new Vector3(v[i * 4 + 1], v[i * 4 + 2], v[i * 4 + 3]));
        return keys;
    }

    static RotationKey[] Rotations(JsonElement array)
    {
        var v = Floats(array, 5);
        var keys = new RotationKey[v.Length / 5];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new RotationKey(v[i * 5], new Rotation(v[i * 5 + 1], v[i * 5 + 2], v[i * 5 + 3], v[i * 5 + 4]));
        return keys;
    }
}

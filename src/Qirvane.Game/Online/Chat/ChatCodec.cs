/*
 * Turns chat packet records into body bytes and back, using reflection over their public fields,
 * so a record needs no attributes or mapping code. CSConnect serializes a record before framing
 * it, and deserializes the body cut from a received frame. Both directions take their field list
 * from one cache per type, then pass each value through WriteValue or ReadValue, which must
 * support the same set of field types. Renaming a field changes the key on the wire.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using MessagePack;

namespace Qirvane.Game.Online.Chat;

/// <summary>
/// Packet bodies: one MessagePack map with an entry per public field, in declaration order, keyed by the field's
/// name. Integers are written in the smallest signed form (never an unsigned one); texts as strings, a missing text
/// as nil. Reading matches keys exactly, skips unknown ones and takes any integer form.
/// </summary>
public static class ChatCodec
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>
    /// Fields come from the compile-time T, not the runtime type, so a record passed as a base type
    /// loses its derived fields. A record without fields gives a map of zero entries, not an empty
    /// array.
    /// </summary>
    public static byte[] Serialize<T>(T record) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        var fields = FieldsOf(typeof(T));
        var buffer = new ArrayBufferWriter<byte>(64);
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(fields.Length);
        foreach (var field in fields)
        {
            writer.Write(field.Name);
            WriteValue(ref writer, field.GetValue(record));
        }
        // The writer holds its last bytes back until flushed; without this, WrittenSpan would miss
        // them.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for a body that is not such a map.</summary>
    public static T Deserialize<T>(byte[] body) where T : class, new()
    {
        var record = new T();
        // An empty body counts as a record with its initial values; likewise, a field whose key is
        // absent keeps its own.
        if (body.Length == 0) return record;
        var fields = FieldsOf(typeof(T));
        try
        {
            var reader = new MessagePackReader(new ReadOnlySequence<byte>(body));
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count; i++)
            {
                var key = reader.ReadString();
                var field = Array.Find(fields, f => f.Name == key);
                if (field is null)
                {
                    // The unknown key's value must be consumed, or the next pass would read it as
                    // a key.
                    reader.Skip();
                    continue;
                }
                field.SetValue(record, ReadValue(ref reader, field.FieldType));
            }
            return record;
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException
                                      or InvalidOperationException)
        {
            throw new InvalidDataException($"A {typeof(T).Name} body does not decode: {e.Message}", e);
        }
    }

    /// <summary>Positive fixint, negative fixint, int8, int16 or int32: the smallest signed form that holds the value.</summary>
    public static void WriteInteger(ref MessagePackWriter writer, int value)
    {
        // The forms are chosen by hand because the writer's own choice for 128 and up is unsigned.
        // So 200 misses int8 and goes out as int16, -100 as int8, and 40000 as int32.
        if (value is >= -32 and <= 127) writer.Write(value);
        else if (value is >= sbyte.MinValue and <= sbyte.MaxValue) writer.WriteInt8((sbyte)value);
        else if (value is >= short.MinValue and <= short.MaxValue) writer.WriteInt16((short)value);
        else writer.WriteInt32(value);
    }

    static void WriteValue(ref MessagePackWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNil(); break;
            case string text: writer.Write(text); break;
            case byte number: WriteInteger(ref writer, number); break;
            case short number: WriteInteger(ref writer, number); break;
            case int number: WriteInteger(ref writer, number); break;
            case List<string> texts:
                writer.WriteArrayHeader(texts.Count);
                foreach (var text in texts) writer.Write(text);
                break;
            default: throw new ArgumentException($"A packet field cannot hold {value.GetType().Name}.");
        }
    }

    static object? ReadValue(ref MessagePackReader reader, Type type)
    {
        if (type == typeof(string)) return reader.TryReadNil() ? null : reader.ReadString();
        // Narrowing keeps the low bits instead of throwing: 300 in a byte field becomes 44.
        if (type == typeof(byte)) return unchecked((byte)reader.ReadInt64());
        if (type == typeof(short)) return unchecked((short)reader.ReadInt64());
        if (type == typeof(int)) return unchecked((int)reader.ReadInt64());
        if (type == typeof(List<string>))
        {
            var texts = new List<string>();
            // A nil list reads as empty, so a null list does not survive a round trip as null.
            if (reader.TryReadNil()) return texts;
            var count = reader.ReadArrayHeader();
            for (var i = 0; i < count; i++) texts.Add(reader.ReadString() ?? "");
            return texts;
        }
        throw new InvalidOperationException($"A packet field cannot hold {type.Name}.");
    }

    /// <summary>
    /// The cached array is shared by all callers and must not be modified.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
        [.. t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)]);
}

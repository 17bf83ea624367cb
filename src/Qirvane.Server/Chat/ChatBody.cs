/*
 * Turns chat packet bodies into field dictionaries and back. ChatConnection passes each frame's
 * body through Read, then picks values out with Text and Number, which give null or 0 for an
 * absent or wrongly typed field. Write builds the bodies of replies and room notices.
 */
using System.Buffers;
using MessagePack;

namespace Qirvane.Server.Chat;

/// <summary>
/// Packet bodies: one MessagePack map keyed by field name. Reading keeps texts and integers and skips unknown
/// keys; anything that is not such a map is garbage.
/// </summary>
public static class ChatBody
{
    public static Dictionary<string, object?> Read(byte[] body)
    {
        var fields = new Dictionary<string, object?>(StringComparer.Ordinal);
        // An empty body counts as a map without fields, so a room leave, which reads none, may
        // come without one.
        if (body.Length == 0) return fields;
        try
        {
            var reader = new MessagePackReader(new ReadOnlySequence<byte>(body));
            if (reader.NextMessagePackType != MessagePackType.Map) throw new ChatProtocolException("A body must be a map.");
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count; i++)
            {
                if (reader.NextMessagePackType != MessagePackType.String) throw new ChatProtocolException("Keys must be texts.");
                var key = reader.ReadString()!;
                switch (reader.NextMessagePackType)
                {
                    case MessagePackType.String: fields[key] = reader.ReadString(); break;
                    // Integers of any width become long, the one type Number accepts; a value
                    // above long.MaxValue overflows and is rejected below.
                    case MessagePackType.Integer: fields[key] = reader.ReadInt64(); break;
                    case MessagePackType.Nil: reader.ReadNil(); fields[key] = null; break;
                    // Skip consumes the whole value, nested ones included, so the reader stands at
                    // the next key.
                    default: reader.Skip(); break;
                }
            }
            if (!reader.End) throw new ChatProtocolException("A body holds one map and nothing after it.");
            return fields;
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            // ChatConnection.Run ends the connection on this exception without logging an error.
            throw new ChatProtocolException("The body is not MessagePack: " + e.Message);
        }
    }

    public static byte[] Write(params (string Key, object? Value)[] fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(fields.Length);
        foreach (var (key, value) in fields)
        {
            writer.Write(key);
            // A boxed value matches only its exact type, so an enum must be cast first, as Reply
            // does with ChatError.
            switch (value)
            {
                case null: writer.WriteNil(); break;
                case string text: writer.Write(text); break;
                case long number: writer.Write(number); break;
                case int number: writer.Write(number); break;
                case short number: writer.Write(number); break;
                default: throw new ArgumentException($"A body field cannot hold {value.GetType().Name}.", nameof(fields));
            }
        }
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public static string? Text(this Dictionary<string, object?> fields, string key) =>
        fields.GetValueOrDefault(key) as string;

    /// <summary>
    /// Zero also stands for absent or text: a RoomNumber sent as "5" reads as 0, which Enter
    /// refuses.
    /// </summary>
    public static long Number(this Dictionary<string, object?> fields, string key) =>
        fields.GetValueOrDefault(key) is long n ? n : 0;
}

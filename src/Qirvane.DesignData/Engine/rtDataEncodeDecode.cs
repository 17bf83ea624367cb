using System.Globalization;

namespace Qirvane.DesignData.Engine;

/// <summary>
/// The one codec of design data. A record lists its fields once, in one routine that calls this codec per field,
/// and the direction decides whether that routine reads or writes them, so the two orders cannot drift apart.
/// A codec serves one load or one save.
/// </summary>
public sealed class rtDataEncodeDecode : IDisposable
{
    /// <summary>The most items an array can hold: its count is an int16.</summary>
    public const int MaxArrayCount = short.MaxValue;

    private rtDataEncoder? m_dataEncoder = new();
    private rtDataDecoder? m_dataDecoder = new();

    private rtDataEncoder Encoder => m_dataEncoder ?? throw new ObjectDisposedException(nameof(rtDataEncodeDecode));

    private rtDataDecoder Decoder => m_dataDecoder ?? throw new ObjectDisposedException(nameof(rtDataEncodeDecode));

    /// <summary>The decoder reads <paramref name="buffer"/>, of which <paramref name="nSize"/> bytes are readable.</summary>
    public bool SetDecodeBuffer(byte[]? buffer, int nSize) => Decoder.SetData(buffer, nSize);

    /// <summary>A copy of the bytes written so far, and their count.</summary>
    public void GetEncodeInfo(out byte[] buffer, out int nSize)
    {
        buffer = Encoder.GetBuffer();
        nSize = buffer.Length;
    }

    public bool HasError() => (m_dataDecoder?.IsError ?? false) || (m_dataEncoder?.IsError ?? false);

    /// <summary>How far the decoder has read; the container reader uses it to report where a fault lies.</summary>
    public int DecodePosition => Decoder.Position;

    public void EncodeDecode(ENCODEDECODE eDir, ref long value) => Field(eDir, ref value, Kinds.Long);

    public void EncodeDecode(ENCODEDECODE eDir, ref ulong value) => Field(eDir, ref value, Kinds.ULong);

    public void EncodeDecode(ENCODEDECODE eDir, ref int value) => Field(eDir, ref value, Kinds.Int);

    public void EncodeDecode(ENCODEDECODE eDir, ref short value) => Field(eDir, ref value, Kinds.Short);

    public void EncodeDecode(ENCODEDECODE eDir, ref double value) => Field(eDir, ref value, Kinds.Double);

    public void EncodeDecode(ENCODEDECODE eDir, ref float value) => Field(eDir, ref value, Kinds.Float);

    public void EncodeDecode(ENCODEDECODE eDir, ref byte value) => Field(eDir, ref value, Kinds.Byte);

    public void EncodeDecode(ENCODEDECODE eDir, ref bool value) => Field(eDir, ref value, Kinds.Bool);

    public void EncodeDecode(ENCODEDECODE eDir, ref string value) => Field(eDir, ref value, Kinds.String);

    /// <summary>A table id is stored as its number and read back unchecked.</summary>
    public void EncodeDecode(ENCODEDECODE eDir, ref rtDataEnum.TABLE value) => Field(eDir, ref value, Kinds.Table);

    public void EncodeDecode(ENCODEDECODE eDir, ref int[]? value) => Array(eDir, ref value, Kinds.Int);

    public void EncodeDecode(ENCODEDECODE eDir, ref float[]? value) => Array(eDir, ref value, Kinds.Float);

    public void EncodeDecode(ENCODEDECODE eDir, ref string[]? value) => Array(eDir, ref value, Kinds.String);

    /// <summary>
    /// An enumeration is stored as an int32. Reading accepts any number that fits the enumeration's underlying type,
    /// member or not; a number that does not fit is a load error.
    /// </summary>
    public void EncodeDecodeEnum<T>(ENCODEDECODE eDir, ref T value) where T : struct, Enum => Field(eDir, ref value, EnumKind<T>.Value);

    public void EncodeDecodeEnum<T>(ENCODEDECODE eDir, ref T[]? value) where T : struct, Enum => Array(eDir, ref value, EnumKind<T>.Value);

    public void Dispose()
    {
        m_dataDecoder?.Dispose();
        m_dataEncoder?.Dispose();
        m_dataDecoder = null;
        m_dataEncoder = null;
    }

    /// <summary>How one kind of value is written and read: the one body every overload of that kind shares.</summary>
    private sealed record Kind<T>(Action<rtDataEncoder, T> Write, Reader<T> Read);

    private delegate bool Reader<T>(rtDataDecoder decoder, out T value);

    private static class Kinds
    {
        public static readonly Kind<long> Long = new(static (e, v) => e.WriteLong(v), static (rtDataDecoder d, out long v) => d.ReadLong(out v));
        public static readonly Kind<ulong> ULong = new(static (e, v) => e.WriteULong(v), static (rtDataDecoder d, out ulong v) => d.ReadULong(out v));
        public static readonly Kind<int> Int = new(static (e, v) => e.WriteInt(v), static (rtDataDecoder d, out int v) => d.ReadInt(out v));
        public static readonly Kind<short> Short = new(static (e, v) => e.WriteShort(v), static (rtDataDecoder d, out short v) => d.ReadShort(out v));
        public static readonly Kind<double> Double = new(static (e, v) => e.WriteDouble(v), static (rtDataDecoder d, out double v) => d.ReadDouble(out v));
        public static readonly Kind<float> Float = new(static (e, v) => e.WriteFloat(v), static (rtDataDecoder d, out float v) => d.ReadFloat(out v));
        public static readonly Kind<byte> Byte = new(static (e, v) => e.WriteByte(v), static (rtDataDecoder d, out byte v) => d.ReadByte(out v));
        public static readonly Kind<bool> Bool = new(static (e, v) => e.WriteBool(v), static (rtDataDecoder d, out bool v) => d.ReadBool(out v));
        public static readonly Kind<string> String = new(static (e, v) => e.WriteString(v), static (rtDataDecoder d, out string v) => d.ReadString(out v));

        public static readonly Kind<rtDataEnum.TABLE> Table = new(static (e, v) => e.WriteInt((int)v), static (rtDataDecoder d, out rtDataEnum.TABLE v) =>
        {
            var read = d.ReadInt(out var number);
            v = (rtDataEnum.TABLE)number;
            return read;
        });
    }

    private static class EnumKind<T> where T : struct, Enum
    {
        public static readonly Kind<T> Value = new(static (e, v) => e.WriteInt((int)dataStringToenum.ToNumber(v)), static (rtDataDecoder d, out T v) =>
        {
            d.ReadInt(out var number);
            if (!dataStringToenum.TryFromNumber<T>(number, out var parsed))
                throw new TableLoadException(string.Format(CultureInfo.InvariantCulture,
                    "value {0} does not fit {1} (at byte {2})", number, typeof(T).Name, d.Position));
            v = parsed;
            return true;
        });
    }

    private void Field<T>(ENCODEDECODE eDir, ref T value, Kind<T> kind)
    {
        if (eDir == ENCODEDECODE.Encode) kind.Write(Encoder, value);
        else kind.Read(Decoder, out value);
    }

    private void Array<T>(ENCODEDECODE eDir, ref T[]? value, Kind<T> kind)
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            if (!WriteCount(value?.Length ?? 0)) return;
            foreach (var item in value ?? []) kind.Write(Encoder, item);
            return;
        }
        var count = ReadCount();
        if (count == 0) return;
        value = new T[count];
        for (var i = 0; i < count; i++) kind.Read(Decoder, out value[i]);
    }

    private int ReadCount()
    {
        Decoder.ReadShort(out var count);
        if (count < 0)
            throw new TableLoadException(string.Format(CultureInfo.InvariantCulture,
                "array count {0} is negative (at byte {1})", count, Decoder.Position));
        return count;
    }

    // An array the count field cannot hold is written empty and spoils the stream, like a text that is too long.
    private bool WriteCount(int count)
    {
        if (count > MaxArrayCount)
        {
            Encoder.SetError();
            Encoder.WriteShort(0);
            return false;
        }
        Encoder.WriteShort((short)count);
        return count > 0;
    }
}

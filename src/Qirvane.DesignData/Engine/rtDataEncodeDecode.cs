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

    public void EncodeDecode(ENCODEDECODE eDir, ref long value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteLong(value);
        else Decoder.ReadLong(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref ulong value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteULong(value);
        else Decoder.ReadULong(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref int value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteInt(value);
        else Decoder.ReadInt(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref short value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteShort(value);
        else Decoder.ReadShort(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref double value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteDouble(value);
        else Decoder.ReadDouble(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref float value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteFloat(value);
        else Decoder.ReadFloat(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref byte value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteByte(value);
        else Decoder.ReadByte(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref bool value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteBool(value);
        else Decoder.ReadBool(out value);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref string value)
    {
        if (eDir == ENCODEDECODE.Encode) Encoder.WriteString(value);
        else Decoder.ReadString(out value);
    }

    /// <summary>A table id is stored as its number and read back unchecked.</summary>
    public void EncodeDecode(ENCODEDECODE eDir, ref rtDataEnum.TABLE value)
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            Encoder.WriteInt((int)value);
            return;
        }
        Decoder.ReadInt(out var number);
        value = (rtDataEnum.TABLE)number;
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref int[]? value)
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            if (!WriteCount(value?.Length ?? 0)) return;
            foreach (var item in value ?? []) Encoder.WriteInt(item);
            return;
        }
        var count = ReadCount();
        if (count == 0) return;
        value = new int[count];
        for (var i = 0; i < count; i++) Decoder.ReadInt(out value[i]);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref float[]? value)
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            if (!WriteCount(value?.Length ?? 0)) return;
            foreach (var item in value ?? []) Encoder.WriteFloat(item);
            return;
        }
        var count = ReadCount();
        if (count == 0) return;
        value = new float[count];
        for (var i = 0; i < count; i++) Decoder.ReadFloat(out value[i]);
    }

    public void EncodeDecode(ENCODEDECODE eDir, ref string[]? value)
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            if (!WriteCount(value?.Length ?? 0)) return;
            foreach (var item in value ?? []) Encoder.WriteString(item);
            return;
        }
        var count = ReadCount();
        if (count == 0) return;
        value = new string[count];
        for (var i = 0; i < count; i++) Decoder.ReadString(out value[i]);
    }

    /// <summary>
    /// An enumeration is stored as an int32. Reading accepts any number that fits the enumeration's underlying type,
    /// member or not; a number that does not fit is a load error.
    /// </summary>
    public void EncodeDecodeEnum<T>(ENCODEDECODE eDir, ref T value) where T : struct, Enum
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            Encoder.WriteInt((int)dataStringToenum.ToNumber(value));
            return;
        }
        value = ReadEnum<T>();
    }

    public void EncodeDecodeEnum<T>(ENCODEDECODE eDir, ref T[]? value) where T : struct, Enum
    {
        if (eDir == ENCODEDECODE.Encode)
        {
            if (!WriteCount(value?.Length ?? 0)) return;
            foreach (var item in value ?? []) Encoder.WriteInt((int)dataStringToenum.ToNumber(item));
            return;
        }
        var count = ReadCount();
        if (count == 0) return;
        value = new T[count];
        for (var i = 0; i < count; i++) value[i] = ReadEnum<T>();
    }

    public void Dispose()
    {
        m_dataDecoder?.Dispose();
        m_dataEncoder?.Dispose();
        m_dataDecoder = null;
        m_dataEncoder = null;
    }

    private T ReadEnum<T>() where T : struct, Enum
    {
        Decoder.ReadInt(out var number);
        if (dataStringToenum.TryFromNumber<T>(number, out var value))
            return value;
        throw new TableLoadException(string.Format(CultureInfo.InvariantCulture,
            "value {0} does not fit {1} (at byte {2})", number, typeof(T).Name, Decoder.Position));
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

namespace Qirvane.DesignData.Engine;

/// <summary>The bit helpers behind the registry's 64-bit row keys.</summary>
public static class Macro
{
    /// <summary>The upper 16 bits of a 32-bit value.</summary>
    public static ushort HIWORD(int value) => (ushort)((uint)value >> 16);

    /// <summary><paramref name="hi"/> in the upper 32 bits, the 32 bits of <paramref name="lo"/> below it.</summary>
    // The low half is taken unsigned so that a negative index cannot spill into the table half of the key.
    public static long MakeLong(int hi, int lo) => (long)(uint)lo | ((long)hi << 32);
}

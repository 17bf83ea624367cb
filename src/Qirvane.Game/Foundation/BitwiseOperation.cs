namespace Qirvane.Game.Foundation;

/// <summary>Int32 flag sets: bit n stands for member n of some enumeration; the bit number is taken modulo 32.</summary>
public sealed class BitwiseOperation
{
    public static void SetBitSet(ref int nSet, int nItem) => nSet |= 1 << (nItem & 31);

    public static void ClearBitSet(ref int nSet, int nItem) => nSet &= ~(1 << (nItem & 31));

    public static bool CheckBitSet(int nSet, int nItem) => (nSet & (1 << (nItem & 31))) != 0;

    /// <summary>The low part is not masked: a negative low part fills the high half with ones.</summary>
    public static void MakeLong(ref long biSet, int biHi, int biLow) => biSet = (long)biLow | ((long)biHi << 32);

    public static void MakeParam(ref int nSet, int nHi, int nLow) => nSet = nLow | (nHi << 16);
}

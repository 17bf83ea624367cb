namespace Qirvane.DesignData.Engine;

/// <summary>Which way a record's one field routine runs: any value other than <see cref="Encode"/> reads.</summary>
public enum ENCODEDECODE : byte
{
    Encode = 0,
    Decode = 1,
}

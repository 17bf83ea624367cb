namespace Qirvane.DesignData.Engine;

/// <summary>The section marker of a table container: rows first, then links.</summary>
public enum BODYTYPE : byte
{
    Body = 0,
    Link = 1,
}

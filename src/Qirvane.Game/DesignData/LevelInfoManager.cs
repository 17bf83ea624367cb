namespace Qirvane.Game.DesignData;

/// <summary>Holds the layout of the current stage; the same layout object is decoded in place on every change.</summary>
public class LevelInfoManager
{
    public const string LevelFolder = "Info/Level/";

    protected readonly LevelInfo m_LevelInfo = new();

    /// <summary>Reads the packaged layout of that name; a missing or unreadable file leaves the previous layout in force.</summary>
    public void ChangeLevelInfo(string strFileName) =>
        SerializerLib.LoadResourceToBinaryJson(LevelFolder + strFileName, m_LevelInfo, bDecrypt: true);

    public LevelInfo GetLevelInfo() => m_LevelInfo;
}

namespace Qirvane.Game.Content;

/// <summary>How many voices may play one sound name at once.</summary>
public struct stSoundSettingItem(int nMaxOverlapCount, string? strSoundName)
{
    public int nMaxOverlapCount = nMaxOverlapCount;
    public string? strSoundName = strSoundName;
}

namespace Qirvane.Game.UI;

/// <summary>The option screen's tabs.</summary>
public enum OptionTabType
{
    OTT_GameInfo = 0,
    OTT_Graphic = 1,
    OTT_Convenience = 2,
}

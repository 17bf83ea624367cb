using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A difficulty tab of the daily dungeon entry.</summary>
public class UIDailyDifficult : UIObjTab
{
    public CommDefine.DifficultType m_eDailyDifficult;
}

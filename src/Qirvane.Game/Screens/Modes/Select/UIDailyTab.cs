using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A day tab of the daily dungeon entry.</summary>
public class UIDailyTab : UIObjTab
{
    public CommDefine.WeekType m_eDailyTab;
}

using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A boss-kind tab of the stage board: named monsters or bosses.</summary>
public class UIAdventureStageBoardTab : UIObjTab
{
    public CommDefine.BossType m_eType;
}

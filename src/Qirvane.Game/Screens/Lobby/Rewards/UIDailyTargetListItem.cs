using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A milestone of the day-spanning progress: its reward, the count that reaches it and a mark once paid.</summary>
public class UIDailyTargetListItem : UIBase
{
    public UIItem? m_UIItem;
    public Label? m_textTargetCount;
    public SceneObject? m_objClear;
}

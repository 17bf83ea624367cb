using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A page tab of the attendance screen, moved up when the event tab is gone.</summary>
public class UIAttendanceTab : UIObjTab
{
    public Transform? m_trans;
    public AttendanceTabType m_eType;

    protected override void OnCreate() => m_trans = Transform;

    public void OnMove(float y) => (m_trans ?? Transform).LocalPosition = new Vector3(0f, y, 0f);

    public void SetActive(bool bFlag) => IUITools.SetActive(SceneObject, bFlag);
}

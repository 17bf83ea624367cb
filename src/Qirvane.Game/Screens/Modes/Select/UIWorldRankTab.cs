/*
 * Places and shows one rank tab. OnCreate caches the component's own transform, which OnMove
 * needs: until then a move does nothing, and afterwards it sets y and zeroes x and z.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A rank tab of the world map.</summary>
public class UIWorldRankTab : UIObjTab
{
    public Transform? m_trans;
    public CommDefine.StageRank m_eRank = CommDefine.StageRank.SR_1;

    protected override void OnCreate() => m_trans = Transform;

    public void OnMove(float y)
    {
        if (m_trans is not null) m_trans.LocalPosition = new Vector3(0f, y, 0f);
    }

    public void SetActive(bool bActive) => IUITools.SetActive(SceneObject, bActive);
}

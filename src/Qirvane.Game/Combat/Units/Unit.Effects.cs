using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Game.Combat.Units;

public partial class Unit
{
    /// <summary>A show-effect event of the unit's animation: its effect on its bone, following the unit when asked.</summary>
    protected void ShowEffectEvent(AniEventInfo info)
    {
        if (info is AniEvent_ShowEffect { m_strEffectName: { } name } show)
            m_EffectManager.OnAddEffect(name, show.m_strBoneName ?? "", Vector3.Zero, Vector3.Zero, show.m_bFollow);
    }

    /// <summary>A hide-effect event: the effects of that name stop.</summary>
    protected void HideEffectEvent(AniEventInfo info)
    {
        if (info is AniEvent_String { m_strValue: { } name }) m_EffectManager.OnStopEffect(name);
    }
}

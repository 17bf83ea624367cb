using Qirvane.Editors.Common;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>The loaded model's animation states; a double click makes one the state shown and edited.</summary>
public sealed class UIAnimationList : UIToolListBase
{
    Action<AniInfo>? OnAnimationPlayEvent;

    public void SetEvent(Action<AniInfo>? animationPlayEvent) => OnAnimationPlayEvent = animationPlayEvent;

    public void SetInfo(List<AniInfo> states) =>
        Fill(states, static s => s.m_strAniName, static (item, s) => (item as UIAnimationListItem)?.SetInfo(s));

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UIAnimationListItem { m_AniInfo: { } info }) OnAnimationPlayEvent?.Invoke(info);
    }
}

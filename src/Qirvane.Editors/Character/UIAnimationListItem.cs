/*
 * Shows one animation state as a list row and keeps the state itself, which UIAnimationList reads
 * back when the row is chosen.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>One state of the animation picker, with a marker for a looping state.</summary>
public sealed class UIAnimationListItem : UIToolListItemBase
{
    /// <summary>
    /// Null until SetInfo runs; UIAnimationList ignores a chosen row without it.
    /// </summary>
    [NonAuthored] public AniInfo? m_AniInfo;
    public Label? m_labelAnimationName;
    public SceneObject? m_objLoop;

    public void SetInfo(AniInfo info)
    {
        m_AniInfo = info;
        RUITools.SetLabelText(m_labelAnimationName, info.m_strAniName);
        RUITools.SetActive(m_objLoop, info.m_bLoop);
    }

    public AniInfo? GetAnimationInfo() => m_AniInfo;
}

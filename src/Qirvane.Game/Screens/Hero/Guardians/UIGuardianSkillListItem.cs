using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>One skill icon of a guardian card, locked while the guardian's evolution has not opened it.</summary>
public class UIGuardianSkillListItem : UIBase
{
    public Image? m_imageSkillIcon;
    public SceneObject? m_objLock;

    public void SetInfo(rtDataSkill dataSkill, SkillInfo? skillInfo)
    {
        IUITools.SetAtlasSprite(m_imageSkillIcon, dataSkill.m_strIconName, false);
        OnLock(skillInfo is null);
    }

    public void OnLock(bool bLock) => IUITools.SetActive(m_objLock, bLock);
}

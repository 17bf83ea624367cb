using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.UI;
using Kind = Qirvane.DesignData.Engine.CommDefine.BuffKind;

namespace Qirvane.Game.Flow.Hud;

/// <summary>One buff icon: in the buff frame for a buff, in the debuff frame otherwise.</summary>
public class UIInGameBuffListItem : UIListItemBase
{
    public Image? BuffIcon;
    public Image? DeBuffIcon;

    public void SetInfo(Buff buff)
    {
        var isBuff = buff.GetBuffKind() == Kind.BK_Buff;
        var shown = isBuff ? BuffIcon : DeBuffIcon;
        IUITools.SetAtlasSprite(shown, buff.GetBuffIconName(), false);
        IUITools.SetActive(BuffIcon, isBuff);
        IUITools.SetActive(DeBuffIcon, !isBuff);
    }
}

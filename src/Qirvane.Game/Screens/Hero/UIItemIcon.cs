using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>A bare item icon filled from an item row; the image keeps its size.</summary>
public class UIItemIcon : Component
{
    public Image? m_imgIcon;

    public void SetInfo(rtDataItem? dataItem) => IUITools.SetAtlasSprite(m_imgIcon, dataItem?.m_strIconName, false);
}

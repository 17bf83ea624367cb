using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>One world of a rank on the world map: its picture, dimmed while locked, and the highlight of the current world.</summary>
public class UIWorldMapInfoItem : UIBase
{
    public const float LockedAlpha = 0.4f;

    public Image? m_imageSelect;
    public OpacityGroup? m_imageMap;
    public Action<int>? OnStageWarpEvent;
    public bool m_CanWarp;
    public int m_WorldNum;

    public void SetInfo(int nWorldNum) => m_WorldNum = nWorldNum;

    public void SetEvent(Action<int>? onClick) => OnStageWarpEvent = onClick;

    public void SetEnable(bool bEnable)
    {
        m_CanWarp = bEnable;
        if (m_imageMap is not null) m_imageMap.Alpha = bEnable ? 1f : LockedAlpha;
    }

    public void SetSelect(bool bSelect) => IUITools.SetActive(m_imageSelect, bSelect);

    public bool CanWarp() => m_CanWarp;

    public void OnClickGoWorld() => OnStageWarpEvent?.Invoke(m_WorldNum);
}

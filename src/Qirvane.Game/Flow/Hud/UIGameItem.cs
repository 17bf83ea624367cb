/*
 * Runs one item button: its count, its use and its cool time. OnClickUse reports the item, then
 * locks the button through m_bUsable and fills m_fWaitTime; OnFrame counts that down and unlocks
 * the button at zero. The class does not lower the count itself, so OnUpdateItemCount has to be
 * called after the amount changes.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using GameItemType = Qirvane.DesignData.Engine.CommDefine.GameItemType;

namespace Qirvane.Game.Flow.Hud;

/// <summary>One item button of the potion bar: a tap reports the use and starts the item's cool time.</summary>
public class UIGameItem : Component
{
    public const string UseSound = "Ui_SoundFX_Portion";

    public ItemInfoGame? m_getItemInfo;
    public Image? m_imageIcon;
    public Label? m_textCount;
    public Image? m_imageCoolTime;
    public float m_fWaitTime;
    public bool m_bUsable;

    public Action<ItemInfoGame>? OnUseItemEvent;

    public void SetEvent(Action<ItemInfoGame>? useItemEvent) => OnUseItemEvent = useItemEvent;

    /// <summary>
    /// Giving the button an item, even the same one, ends a running cool time. With null the count
    /// reads 0 and a tap does nothing.
    /// </summary>
    public void SetInfo(ItemInfoGame? info)
    {
        m_getItemInfo = info;
        m_bUsable = true;
        m_fWaitTime = 0f;
        if (info is not null) IUITools.SetAtlasSprite(m_imageIcon, info.GetItemIconName(), false);
        OnUpdateItemCount();
        ShowCoolTime();
    }

    public void OnUpdateItemCount() =>
        IUITools.SetLabelText(m_textCount, QuorinFunction.PositionalNumber(m_getItemInfo?.GetItemCount() ?? 0UL));

    public bool IsUsable() => m_bUsable;

    public void OnClickUse()
    {
        if (!m_bUsable || m_getItemInfo is not { } item) return;
        var type = item.GetGameItemType();
        // Type and count decide only about the sound; the handler is called in either case.
        if ((type == GameItemType.GIT_HP_Posion || type == GameItemType.GIT_MP_Posion) && item.GetItemCount() != 0)
            AudioManager.Instance?.SoundPlay(UseSound, false, false, false);
        OnUseItemEvent?.Invoke(item);
        m_bUsable = false;
        m_fWaitTime = item.GetGameItemCoolTime();
        // A row without a cool time would leave the potion locked for good; it is usable again at the next frame.
        if (m_fWaitTime <= 0f) m_fWaitTime = float.Epsilon;
        ShowCoolTime();
    }

    protected override void OnFrame()
    {
        if (m_bUsable) return;
        m_fWaitTime -= Clock.DeltaTime;
        if (m_fWaitTime <= 0f)
        {
            m_fWaitTime = 0f;
            m_bUsable = true;
        }
        ShowCoolTime();
    }

    void ShowCoolTime()
    {
        if (m_imageCoolTime is null) return;
        // The dial shows the share still to wait: 3 of 12 seconds left fill 0.25. An item without
        // a cool time gives 0, which avoids dividing by zero.
        var full = m_getItemInfo?.GetGameItemCoolTime() ?? 0f;
        m_imageCoolTime.FillAmount = full > 0f ? Math.Clamp(m_fWaitTime / full, 0f, 1f) : 0f;
    }
}

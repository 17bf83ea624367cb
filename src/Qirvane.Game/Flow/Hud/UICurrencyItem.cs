/*
 * Draws one currency amount and animates its growth. OnUpdateItemCount compares the item's amount
 * with the shown one and either starts the fader or takes the lower amount directly; OnFrame
 * advances the fader and writes the label, so a change appears there and not in the call itself.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>One counter of the currency bar: counts up over 0.3 s when its amount grows, drops at once when it falls.</summary>
public class UICurrencyItem : Component
{
    public const float CountUpSeconds = 0.3f;

    public ItemInfo? m_itemCurrency;
    public Image? m_imageIcon;
    public Label? m_textCurrencyCount;
    /// <summary>
    /// The number on screen, which trails the item's real amount during a count-up.
    /// </summary>
    public ulong m_ulCurCount;
    public ulong m_ulStartCount;
    public ulong m_ulAniCount;

    readonly Fader m_FaderCount = new();

    public Action? OnClickBuyCurrencyItemEvent;

    public void SetEvent(Action? clickAddEvent) => OnClickBuyCurrencyItemEvent = clickAddEvent;

    public void SetInfo(ItemInfo item)
    {
        m_itemCurrency = item;
        m_ulCurCount = item.GetItemCount();
        IUITools.SetAtlasSprite(m_imageIcon, item.GetItemIconName(), false);
        ShowCount();
    }

    public ItemInfo? GetItemInfo() => m_itemCurrency;

    public void OnUpdateItemCount()
    {
        if (m_itemCurrency is null) return;
        var count = m_itemCurrency.GetItemCount();
        if (count == m_ulCurCount) return;
        if (count > m_ulCurCount)
        {
            // Starts from the number on screen, even in the middle of an earlier count-up. From
            // 100 to 250 the start is 100 and the rise 150, so halfway the label reads 175.
            m_ulStartCount = m_ulCurCount;
            m_ulAniCount = count - m_ulCurCount;
            m_FaderCount.Start(0f, 1f, CountUpSeconds, QuorinMath.EaseType.linear);
            return;
        }
        // A running count-up would overwrite the lower amount at the next frame, so it is ended.
        m_FaderCount.ForceEnd();
        m_ulCurCount = count;
    }

    public void OnClickAddItem() => OnClickBuyCurrencyItemEvent?.Invoke();

    protected override void OnFrame()
    {
        if (m_FaderCount.IsDoing())
        {
            m_FaderCount.Update(Clock.DeltaTime);
            m_ulCurCount = m_ulStartCount + (ulong)(m_FaderCount.GetCurValue() * m_ulAniCount);
        }
        ShowCount();
    }

    void ShowCount() => IUITools.SetLabelText(m_textCurrencyCount, QuorinFunction.PositionalNumber(m_ulCurCount));
}

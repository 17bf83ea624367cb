/*
 * Shows the player's gold and gems and passes taps on the two buy buttons to handlers set from
 * outside. SetInfo keeps the player state; the counters are not polled, so a changed amount
 * appears only after a call to OnUpdateItemCount.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The gold and gem counters with their "+" buttons.</summary>
public class UICurrency : Component
{
    public Label? m_textGold;
    public Label? m_textGem;

    PlayerGameInfo? m_gameInfo;

    public Action? OnClickBuyGoldItemEvent;
    public Action? OnClickBuyDiaItemEvent;

    public void SetEvent(Action? clickBuyGoldItemEvent, Action? clickBuyDiaItemEvent)
    {
        OnClickBuyGoldItemEvent = clickBuyGoldItemEvent;
        OnClickBuyDiaItemEvent = clickBuyDiaItemEvent;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_gameInfo = gameInfo;
        OnUpdateItemCount();
    }

    public void OnUpdateItemCount()
    {
        // Before SetInfo there is nothing to read, and the labels stay as they are.
        if (m_gameInfo is null) return;
        IUITools.SetLabelText(m_textGold, QuorinFunction.PositionalNumber(m_gameInfo.GetGoldCount()));
        IUITools.SetLabelText(m_textGem, QuorinFunction.PositionalNumber(m_gameInfo.GetGemCount()));
    }

    public void OnClickBuyGold() => OnClickBuyGoldItemEvent?.Invoke();

    public void OnClickBuyDia() => OnClickBuyDiaItemEvent?.Invoke();
}

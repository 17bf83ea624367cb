using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using CurrencyType = Qirvane.DesignData.Engine.CommDefine.CurrencyType;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The currency bar: gold, then diamonds, then whatever counters a screen adds, 230 apart.</summary>
public class UICurrency : Component
{
    public const float CounterSpacing = 230f;
    public const float FirstCounterX = 110f;

    protected readonly List<UICurrencyItem> m_listCurrencyItem = [];

    // A screen file may draw the gold and diamond counts itself; the bar then fills those labels instead of making
    // counters for the two.
    public Label? m_textGold;
    public Label? m_textGem;
    PlayerGameInfo? m_gameInfo;

    public Action? OnClickBuyGoldItemEvent;
    public Action? OnClickBuyDiaItemEvent;

    public IReadOnlyList<UICurrencyItem> Counters => m_listCurrencyItem;

    public void SetEvent(Action? clickBuyGoldItemEvent, Action? clickBuyDiaItemEvent)
    {
        OnClickBuyGoldItemEvent = clickBuyGoldItemEvent;
        OnClickBuyDiaItemEvent = clickBuyDiaItemEvent;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        var first = m_gameInfo is null;
        m_gameInfo = gameInfo;
        if (!first || m_listCurrencyItem.Count > 0)
        {
            OnUpdateItemCount();
            return;
        }
        if (m_textGold is null && gameInfo.GetItemCurrency(CurrencyType.CT_Gold) is { } gold) CreateCurrencyItem(gold, true, OnClickBuyGold);
        if (m_textGem is null && gameInfo.GetItemCurrency(CurrencyType.CT_Dia) is { } dia) CreateCurrencyItem(dia, true, OnClickBuyDia);
        ShowDrawnCounts();
    }

    public void OnUpdateItemCount()
    {
        foreach (var item in m_listCurrencyItem) item.OnUpdateItemCount();
        ShowDrawnCounts();
    }

    public void OnClickBuyGold() => OnClickBuyGoldItemEvent?.Invoke();

    public void OnClickBuyDia() => OnClickBuyDiaItemEvent?.Invoke();

    void ShowDrawnCounts()
    {
        if (m_gameInfo is null) return;
        if (m_textGold is not null) m_textGold.Text = QuorinFunction.PositionalNumber(m_gameInfo.GetGoldCount());
        if (m_textGem is not null) m_textGem.Text = QuorinFunction.PositionalNumber(m_gameInfo.GetGemCount());
    }

    public UICurrencyItem? CreateCurrencyItem(ItemInfo info, bool bPlus, Action? clickAddEvent)
    {
        var name = bPlus ? "UI_CurrencyItem_Plus" : "UI_CurrencyItem";
        if (GameResourceManager.Instance?.GetUIPrefab(name) is not { } template)
        {
            Log.Error($"The counter template '{name}' is missing.");
            return null;
        }
        var obj = QuorinFunction.CreateObject(template, Transform);
        if (obj.GetComponent<UICurrencyItem>() is not { } item)
        {
            Log.Error($"Counter template '{name}' has no counter component.");
            SceneObject.Destroy(obj);
            return null;
        }
        obj.Transform.LocalPosition = new Vector3(CounterSpacing * m_listCurrencyItem.Count + FirstCounterX, 0f, 0f);
        item.SetEvent(clickAddEvent);
        item.SetInfo(info);
        m_listCurrencyItem.Add(item);
        return item;
    }
}

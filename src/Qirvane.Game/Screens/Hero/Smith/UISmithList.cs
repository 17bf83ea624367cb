/*
 * Makes the smith's offer slots once, on creation, and passes each call from the pop-up on to
 * them. The slots are fixed while the records change: SetInfo spreads the records over them by
 * position. Handlers and offers reach only slots that already exist, so SetEvent and SetInfo have
 * to come after OnCreate.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Screens.Hero.Smith;

/// <summary>The six offers, three across and two down.</summary>
public class UISmithList : Component
{
    public const int OfferCount = 6;

    public readonly List<UISmithListItem> m_listSmithItem = [];
    public Transform? m_tranGrid;
    public Template? m_ItemTemplate;
    public string m_strItemTemplate = "UI_SmithItem";

    protected override void OnCreate()
    {
        // A template that is already assigned wins; the name is looked up only without one.
        m_ItemTemplate ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        if (m_ItemTemplate is null || m_listSmithItem.Count > 0) return;
        for (var i = 0; i < OfferCount; i++)
        {
            var obj = QuorinFunction.CreateObject(m_ItemTemplate, m_tranGrid ?? Transform);
            // The remainder gives the column and the whole quotient the row: i = 4 gives column 1
            // and row 1, so x = 400 and y = -230.
            obj.Transform.LocalPosition = new Vector3(i % 3 * 400f, i / 3 * -230f, 0f);
            if (obj.GetComponent<UISmithListItem>() is { } item) m_listSmithItem.Add(item);
        }
        // The smith localised its labels before this list made its offers: they take the language now.
        SetLocalize();
    }

    public void SetEvent(Action<int>? makeEvent)
    {
        foreach (var item in m_listSmithItem) item.SetEvent(makeEvent);
    }

    public void SetInfo(List<GDSmithInfo> listInfo, ulong ulFireSeedCount)
    {
        // A slot without a record gets null and shows as empty, and records beyond the slots are
        // not shown. Positions are passed on counted from one.
        for (var i = 0; i < m_listSmithItem.Count; i++) m_listSmithItem[i].SetInfo(i < listInfo.Count ? listInfo[i] : null, ulFireSeedCount, i + 1);
    }

    public void OnRefreshEffect()
    {
        foreach (var item in m_listSmithItem) item.OnRefreshEffect();
    }

    public void SetLocalize()
    {
        foreach (var item in m_listSmithItem) item.SetLocalize();
    }
}

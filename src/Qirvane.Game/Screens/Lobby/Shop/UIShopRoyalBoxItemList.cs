/*
 * Lays out the reward cards and answers for them as a group. SetInfo creates the cards on its
 * first successful call and later refills them by position, hiding the surplus. OnAllOpen and
 * IsAllOpened look at the active cards alone, so cards left over from a larger box have no say.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The eleven cards of the box-opening screen: two rows of five and one in the centre, made once.</summary>
public class UIShopRoyalBoxItemList : Component
{
    /// <summary>
    /// The order is the dealing order: ten rewards fill the two rows and leave the centre card
    /// hidden.
    /// </summary>
    public static readonly Vector3[] CardPositions =
    [
        new(-480, 230, 0), new(-240, 230, 0), new(0, 230, 0), new(240, 230, 0), new(480, 230, 0),
        new(-480, -160, 0), new(-240, -160, 0), new(0, -160, 0), new(240, -160, 0), new(480, -160, 0),
        new(0, 35, 0),
    ];

    public readonly List<UIShopRoyalBoxItemListItem> m_listItem = [];
    public Template? m_ItemPrefab;
    public string m_strItemTemplate = "UI_ShopRoyalBoxCard";

    public void SetInfo(GDReawrdInfo reward)
    {
        m_ItemPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strItemTemplate);
        // If the template could not be loaded, the list stays empty and the next SetInfo tries
        // again.
        if (m_listItem.Count == 0 && m_ItemPrefab is { } template)
            foreach (var position in CardPositions)
            {
                var card = QuorinFunction.CreateObject(template, Transform);
                card.Transform.LocalPosition = position;
                if (card.GetComponent<UIShopRoyalBoxItemListItem>() is { } item) m_listItem.Add(item);
            }
        // A lone card is turned over in the middle of the screen rather than in the top row's first place.
        if (m_listItem.Count > 0)
            m_listItem[0].Transform.LocalPosition = reward.m_listRewardItem.Count == 1 ? CardPositions[^1] : CardPositions[0];
        for (var i = 0; i < m_listItem.Count; i++)
        {
            var shown = i < reward.m_listRewardItem.Count;
            IUITools.SetActive(m_listItem[i], shown);
            if (shown) m_listItem[i].SetInfo(reward.m_listRewardItem[i]);
        }
    }

    public void OnAllOpen()
    {
        foreach (var card in Shown())
            if (!card.IsOpened()) card.OnClickOpen(true);
    }

    /// <summary>
    /// True when no card is shown, since All holds for an empty sequence.
    /// </summary>
    public bool IsAllOpened() => Shown().All(card => card.IsOpened());

    /// <summary>
    /// Evaluated anew on each use, so it follows the latest SetInfo.
    /// </summary>
    IEnumerable<UIShopRoyalBoxItemListItem> Shown() => m_listItem.Where(card => card.SceneObject.ActiveSelf);
}

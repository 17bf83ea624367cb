/*
 * Posts changes to items, equipment, crafting offers and wings. Each OnSend method hands its
 * routine to Start under a packet type, and the send method supplies Request with a record
 * factory, a path and an answer handler. The handler decides what the caller learns: PassThrough
 * callbacks get a result type with the data, Standard and Silent ones only data, and DoneOnError
 * ties the done callback to failures. Nothing here changes local inventory state, so applying an
 * answer is up to the callback. Captured arguments are read when the record is built, which
 * matters for the lists and the item passed by the caller.
 */
using System.Collections;
using Qirvane.Game.Online.Records;
using Qirvane.Game.PlayerState.Items;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Inventory, equipment and wing requests.
public sealed partial class WebNetwork
{
    public bool OnSendInventoryEquip(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_InventoryEquip, sendInventoryEquip(UID, byEquipType, successEvent, doneEvent));

    /// <summary>
    /// Sends both the item and the place it goes to; neither is checked against the local inventory
    /// here.
    /// </summary>
    public IEnumerator sendInventoryEquip(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_InventoryEquip { m_UID = UID, m_byEquipType = byEquipType }), "inventory/equip",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendInventoryUnEquip(byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_InventoryUnEquip, sendInventoryUnEquip(byEquipType, successEvent, doneEvent));

    /// <summary>
    /// The equip type alone is enough, since it names the place to empty; the item's UID is not
    /// sent.
    /// </summary>
    public IEnumerator sendInventoryUnEquip(byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_InventoryUnEquip { m_byEquipType = byEquipType }), "inventory/unequip", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendInventoryExtend(int nInventoryType, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_InventoryExtend, sendInventoryExtend(nInventoryType, successEvent, doneEvent));

    /// <summary>
    /// The callback takes a result type beside the data, so a handler should look at the type
    /// before it reads the data.
    /// </summary>
    public IEnumerator sendInventoryExtend(int nInventoryType, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_InventoryExtend { m_nInventory_Type = nInventoryType }), "inventory/extendInventory",
            PassThrough(successEvent), ErrorExit, doneEvent);

    public bool OnSendEquipLock(long UID, byte btEquipType, bool bEquip, bool bLock, Action<WebNetworkResultType, string>? successEvent,
        Action? doneEvent) =>
        Start(P.NDTP_EquipLock, sendEquipLock(UID, btEquipType, bEquip, bLock, successEvent, doneEvent));

    /// <summary>
    /// Four caller values go out together, unchecked. They should be taken from one item at one
    /// moment, because the request would otherwise describe an item that does not exist in that
    /// state.
    /// </summary>
    public IEnumerator sendEquipLock(long UID, byte btEquipType, bool bEquip, bool bLock, Action<WebNetworkResultType, string>? successEvent,
        Action? doneEvent) =>
        Request(() => Token(new ND_EquipLock { m_UID = UID, m_btEquipType = btEquipType, m_bEquip = bEquip, m_bLock = bLock }),
            "inventory/equipLock", PassThrough(successEvent), ErrorExit, doneEvent);

    public bool OnSendEquipEnchant(long UID, int nInvenType, bool bEquip, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipEnchant, sendEquipEnchant(UID, nInvenType, bEquip, resultEvent, doneEvent));

    /// <summary>
    /// nInvenType fills the field m_nInventoryContentsType, although the names differ. The callback
    /// is a resultEvent: it gets the result type and must decide from that what to show.
    /// </summary>
    public IEnumerator sendEquipEnchant(long UID, int nInvenType, bool bEquip, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipEnchant { m_UID = UID, m_nInventoryContentsType = nInvenType, m_bEquip = bEquip }),
            "equip_enchant/equipEnchant", PassThrough(resultEvent), ErrorExit, doneEvent);

    public bool OnSendQuickEnchant(long UID, int nInvenType, bool bEquip, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipQuickEnchant, sendQuickEnchant(UID, nInvenType, bEquip, resultEvent, doneEvent));

    /// <summary>
    /// Carries the same three values as the single enchant, but has its own record, packet type and
    /// path, so a new field has to be added to both records.
    /// </summary>
    public IEnumerator sendQuickEnchant(long UID, int nInvenType, bool bEquip, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipQuickEnchant { m_UID = UID, m_nInventoryContentsType = nInvenType, m_bEquip = bEquip }),
            "equip_enchant/enchantQuick", PassThrough(resultEvent), ErrorExit, doneEvent);

    /// <summary>Sends the caller's own list as it stands when the post starts.</summary>
    public bool OnSendMultiEnchant(List<long> listSelectItemUID, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipMultiEnchant, sendEquipMultiEnchant(listSelectItemUID, resultEvent, doneEvent));

    /// <summary>
    /// The list is captured, not copied, here. Clearing the selection right after the call could
    /// therefore empty the request, so leave the list alone or pass a copy.
    /// </summary>
    public IEnumerator sendEquipMultiEnchant(List<long> listSelectItemUID, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipMultiEnchant { m_listSelectItemUID = listSelectItemUID }), "multi_enchant/multiEnchantItem",
            PassThrough(resultEvent), ErrorExit, doneEvent);

    /// <summary>Sends the caller's own list as it stands when the post starts.</summary>
    public bool OnSendEquipBreak(List<long> listSelectItemUID, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipBreak, sendEquipBreak(listSelectItemUID, resultEvent, doneEvent));

    /// <summary>
    /// Holds the caller's list in the same way as the multi enchant, so an edit before the post
    /// changes which items are broken.
    /// </summary>
    public IEnumerator sendEquipBreak(List<long> listSelectItemUID, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipBreak { m_listSelectItemUID = listSelectItemUID }), "equip_break/equipBreak",
            PassThrough(resultEvent), ErrorExit, doneEvent);

    public bool OnSendEquipMakeInfo(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipMakeInfo, sendEquipMakeInfo(successEvent, doneEvent));

    /// <summary>
    /// Answers go through Silent, not the Standard used for crafting, so the two kinds of request
    /// do not share their answer handling.
    /// </summary>
    public IEnumerator sendEquipMakeInfo(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipMakeInfo()), "equip_make/getEquipMakeInfo", Silent(successEvent), ErrorExit, doneEvent);

    public bool OnSendEquipMakeInfoRefresh(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipMakeRefresh, sendEquipMakeInfoRefresh(successEvent, doneEvent));

    /// <summary>
    /// Sends no choice of offer: the refresh concerns the whole set. The callback gets the raw
    /// data, so the caller must replace the offers it shows.
    /// </summary>
    public IEnumerator sendEquipMakeInfoRefresh(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipMakeRefresh()), "equip_make/refreshEquipMakeInfo", Silent(successEvent), ErrorExit, doneEvent);

    /// <summary>Crafts the offer at a 1-based position; the success callback gets that position back before the data.</summary>
    public bool OnSendEquipMake(int nIndex, Action<int, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_EquipMake, sendEquipMake(nIndex, successEvent, doneEvent));

    /// <summary>
    /// No conversion takes place, so a caller with a zero-based list must add one: the entry at
    /// list position 0 is sent as 1, and the callback also gets 1. Subtract one again before
    /// indexing with it.
    /// </summary>
    public IEnumerator sendEquipMake(int nIndex, Action<int, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_EquipMake { m_nIndex = nIndex }), "equip_make/makeEquipItem",
            Standard(data => successEvent?.Invoke(nIndex, data)), ErrorExit, doneEvent);

    /// <summary>No done callback; the success callback gets the item back before the data.</summary>
    public bool OnSendUseGameItem(ItemInfoGame info, Action<ItemInfoGame, string>? successEvent, Action<WebNetworkResultType>? failEvent) =>
        Start(P.NDTP_UseGameItem, sendUseGameItem(info, successEvent, failEvent));

    /// <summary>
    /// With no done callback, null goes to Request, and the caller has to end any waiting state in
    /// both successEvent and failEvent. The lambda returns the same item with the answer, so the
    /// callback need not look it up.
    /// </summary>
    public IEnumerator sendUseGameItem(ItemInfoGame info, Action<ItemInfoGame, string>? successEvent, Action<WebNetworkResultType>? failEvent) =>
        Request(() =>
        {
            // A block is needed because SetInfo is a method and cannot stand in an object
            // initializer.
            var record = Token(new ND_UseGameItem());
            // The item is read here, when the record is built, so a change made to it after the
            // call may be part of what is sent.
            record.SetInfo(info);
            return record;
        }, "gameitem/updateUseGameItem", FailureCallback(data => successEvent?.Invoke(info, data), failEvent), ErrorExit, null);

    public bool OnSendSummonWing(int nDataIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_WingSummon, sendSummonWing(nDataIndex, successEvent, doneEvent));

    /// <summary>
    /// doneEvent goes to the failure handlers and null to Request, the same wiring as the guardian
    /// summon, so a caller must close its waiting state in successEvent as well.
    /// </summary>
    public IEnumerator sendSummonWing(int nDataIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_WingSummon { m_nDataIndex = nDataIndex }), "wing/summonWing", DoneOnError(successEvent, doneEvent),
            DoneThenErrorExit(doneEvent), null);

    public bool OnSendEquipWing(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_WingEquip, sendEquipWing(UID, byEquipType, successEvent, doneEvent));

    /// <summary>
    /// Equipping a wing keeps the failure-only done callback, unlike equipping an item, which hands
    /// doneEvent to Request. Code moved from one to the other must account for that.
    /// </summary>
    public IEnumerator sendEquipWing(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_WingEquip { m_UID = UID, m_byEquipType = byEquipType }), "wing/equipWing", DoneOnError(successEvent, doneEvent),
            DoneThenErrorExit(doneEvent), null);

    public bool OnSendUnEquipWing(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_WingUnEquip, sendUnEquipWing(UID, byEquipType, successEvent, doneEvent));

    /// <summary>
    /// Needs the wing's UID as well as the equip type, where removing ordinary equipment sends the
    /// type alone.
    /// </summary>
    public IEnumerator sendUnEquipWing(long UID, byte byEquipType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_WingUnEquip { m_UID = UID, m_byEquipType = byEquipType }), "wing/unEquipWing",
            DoneOnError(successEvent, doneEvent), DoneThenErrorExit(doneEvent), null);

    public bool OnSendEnchantWing(long UID, bool bEquip, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_WingEnchant, sendEnchantWing(UID, bEquip, successEvent, doneEvent));

    /// <summary>
    /// bEquip tells the server whether the wing is worn, as the caller sees it. The callback gets
    /// only data, without the result type that the equipment enchants deliver.
    /// </summary>
    public IEnumerator sendEnchantWing(long UID, bool bEquip, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_WingEnchant { m_UID = UID, m_bEquip = bEquip }), "wing/enchantWing", DoneOnError(successEvent, doneEvent),
            DoneThenErrorExit(doneEvent), null);
}

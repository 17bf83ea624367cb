/*
 * Offers a fixed set of event names and reports the chosen one through two callbacks. SetInfo
 * builds the items on the first frame, unless they exist already. Selecting by index raises the
 * first callback, while OnSelectItem raises the second with the item currently selected.
 */
using Qirvane.Editors.Common;

namespace Qirvane.Editors.Character;

/// <summary>The event kinds the editor can add; a click chooses one, a double click chooses it and goes on.</summary>
public sealed class UIEventList : UIToolListBase
{
    public static readonly string[] EventNames =
    [
        "OnEvent_AttackHit", "OnEvent_ShowEffect", "OnEvent_HideEffect", "OnEvent_CameraShaking", "OnEvent_SoundPlay",
        "OnEvent_SoundStop", "OnEvent_Dash_Start", "OnEvent_WeaponTrailStart", "OnEvent_WeaponTrailEnd",
        "OnEvent_ShowSkillEffect", "OnEvent_HideSkillEffect",
    ];

    Action<string>? OnEventSelectedEvent;
    Action<string>? OnEventSelectedAndNextEvent;

    public void SetEvent(Action<string>? eventSelectedEvent, Action<string>? eventSelectedAndNextEvent)
    {
        OnEventSelectedEvent = eventSelectedEvent;
        OnEventSelectedAndNextEvent = eventSelectedAndNextEvent;
    }

    protected override void OnFirstFrame() => SetInfo();

    /// <summary>Makes the items once, in the order above, none chosen.</summary>
    public void SetInfo()
    {
        // The guard lets the list be filled before its first frame without the later call building
        // it again.
        if (GetItemCount() > 0) return;
        Fill(EventNames, static n => n, static (item, n) => (item as UIEventListItem)?.SetInfo(n));
        InitSelectItem();
    }

    public override UIToolListItemBase? OnSelectItemByIndex(int nIndex)
    {
        // The base call makes the selection and returns the item; a null result raises no event.
        var item = base.OnSelectItemByIndex(nIndex);
        if (item is UIEventListItem chosen) OnEventSelectedEvent?.Invoke(chosen.EventName);
        return item;
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UIEventListItem item) OnEventSelectedAndNextEvent?.Invoke(item.EventName);
    }
}

/*
 * Checks who owns the inventory popup: the hub that made it keeps it in m_UIInventory and removes
 * it when the hub is destroyed. OnCreateUI puts a hidden inventory on the main stack, and later
 * openings by id use that same object. A hub that finds one already there makes none and holds
 * null.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Screens.Hero.Inventory;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The hub makes the inventory before its first opening and takes it off the main stack when it goes.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubInventoryTests : IDisposable
{
    readonly UIFixture m_f = new();

    public HubInventoryTests()
    {
        m_f.Add(new UIScreenBuilder("UI_Inventory", typeof(UIInventory)).Template);
        m_f.Register();
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Gives a bare hub that has made nothing yet; each test calls OnCreateUI itself to choose the
    /// parent.
    /// </summary>
    UIGameModeAdventure Hub() => new SceneObject("AdventureMode").AddComponent<UIGameModeAdventure>();

    [Fact]
    public void The_inventory_is_made_hidden_under_the_given_parent_and_opened_by_its_id_as_it_stands()
    {
        var parent = new SceneObject("Inventory").Transform;
        var hub = Hub();
        hub.OnCreateUI(parent);
        var made = Assert.IsType<UIInventory>(hub.m_UIInventory);
        Assert.Same(parent, made.Transform.Parent);
        Assert.False(made.SceneObject.ActiveSelf);
        // The stack already knows the inventory by its id, though it has not been opened.
        Assert.Same(made, m_f.Main.GetPopUpUI(UI_ID.UI_INVENTORY));

        // A second hub over the same stack leaves the stack's inventory as it is.
        var second = Hub();
        second.OnCreateUI(parent);
        Assert.Null(second.m_UIInventory);

        Assert.Same(made, m_f.Main.OpenPopUpUI(UI_ID.UI_INVENTORY));
        Assert.True(made.IsOpened());
        // Still one child after the second hub and the opening, so neither made another inventory.
        Assert.Single(parent.Children);
    }

    [Fact]
    public void A_hub_that_goes_takes_its_inventory_off_the_stack_even_while_it_is_open()
    {
        var hub = Hub();
        hub.OnCreateUI(null);
        var made = hub.m_UIInventory!;
        // With no parent given, the inventory goes under the main stack's own screen parent.
        Assert.Same(m_f.Main.ScreenParent, made.Transform.Parent);
        m_f.Main.OpenPopUpUI(UI_ID.UI_INVENTORY);

        SceneObject.Destroy(hub.SceneObject);
        // The removal is checked after a frame, which gives the destruction time to take effect.
        // The inventory is open at this point, so the list of open popups must be cleaned as well
        // as the lookup by id.
        m_f.Host.Step();

        Assert.False(Component.Alive(made));
        Assert.Equal(0, m_f.Main.GetOpenPopupCount());
        Assert.Null(m_f.Main.GetPopUpUI(UI_ID.UI_INVENTORY));
        Assert.Null(m_f.Main.GetTopPopUpUI());
        // The next opening makes a fresh one.
        Assert.IsType<UIInventory>(m_f.Main.OpenPopUpUI(UI_ID.UI_INVENTORY));
        Assert.NotSame(made, m_f.Main.GetPopUpUI(UI_ID.UI_INVENTORY));
    }
}

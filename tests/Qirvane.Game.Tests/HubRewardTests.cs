/*
 * Feeds add_item replies to a mode screen and follows the notices it opens. OnRewardInfo takes the
 * reply and a flag for the block screen; after that the work advances with the host's steps, and
 * the next notice appears on the step after the current one closes. The tests identify a notice by
 * the item uid that its test cell records.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>The reward presentation of a mode screen: one notice at a time, the block screen around them, each task on its own list.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubRewardTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly PlayerGameInfo m_info;
    readonly UIGameMode m_screen;

    public HubRewardTests()
    {
        _ = new PlayerStateTables();
        m_info = new PlayerGameInfo();
        m_info.Init(false);
        Assert.True(m_info.SetMyInfo($$"""{ "uid": "u", "nickname": "N", "character_select_id": {{Hero}}, "item_character": [{ "ItemType": 1, "UID": 5, "nDataIndex": {{Hero}}, "nLevel": 1 }] }"""));
        var cell = Template.Create("UI_Item", RectNode.Factory);
        cell.Root.AddComponent<UINoticeTests.TestItemCell>();
        var reward = new UIScreenBuilder("UI_LineRewardMessage", typeof(UILineRewardMessage));
        reward.Set("m_textMessage", reward.Label("Message"));
        var cellObject = reward.Node("Cell", -200f, 0f, 96f, 96f);
        reward.Set("m_UIItem", cellObject.AddComponent<UINoticeTests.TestItemCell>());
        m_f.Add(reward.Template, new UIScreenBuilder("UI_Block", typeof(UIBlock)).Template);
        m_f.Register();
        // The mode screen is put straight on a new object instead of being opened from a template,
        // so SetInfo must give it the player state before any reward arrives.
        m_screen = new SceneObject("Mode").AddComponent<UIGameMode>();
        m_screen.SetInfo(m_info);
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Each uid becomes one potion entry with the same index and a count of 1, so the uid alone
    /// tells the notices apart. Reply(11, 12) gives two entries; no uids give an empty list.
    /// </summary>
    static string Reply(params long[] uids) =>
        "{ \"add_item\": [" + string.Join(",", uids.Select(uid => $$"""{ "ItemType": 0, "UID": {{uid}}, "nDataIndex": {{Potion}}, "ulCount": 1 }""")) + "] }";

    UILineRewardMessage? Notice() => m_f.System.GetPopUpUI(UI_ID.UI_LINE_REWARD_MESSAGEBOX) as UILineRewardMessage;

    /// <summary>
    /// Needs an open notice with its item cell set; with none open it throws instead of returning a
    /// value.
    /// </summary>
    long Shown() => ((UINoticeTests.TestItemCell)Notice()!.m_UIItem!).m_nShownUID;

    [Fact]
    public void Blocked_rewards_show_one_notice_at_a_time_and_lift_the_block_after_the_last()
    {
        m_screen.OnRewardInfo(Reply(11, 12, 13), true);
        m_f.Host.Step();
        Assert.True(SystemPopUpManager.IsBlock());
        Assert.Equal(11, Shown());
        // A step without a close must not move on to item 12.
        m_f.Host.Step();
        Assert.Equal(11, Shown());

        // Closing alone does not bring the next item; the step after it does. The block has to
        // hold across that gap, or input would get through between two notices.
        foreach (var next in new long[] { 12, 13 })
        {
            Notice()!.Close();
            m_f.Host.Step();
            Assert.Equal(next, Shown());
            Assert.True(SystemPopUpManager.IsBlock());
        }
        // No item is left after 13, so this step ends the task and lifts the block.
        Notice()!.Close();
        m_f.Host.Step();
        Assert.False(SystemPopUpManager.IsBlock());
    }

    [Fact]
    public void A_second_reply_during_the_notices_leaves_the_first_tasks_items_as_they_were()
    {
        m_screen.OnRewardInfo(Reply(21, 22), false);
        m_f.Host.Step();
        Assert.Equal(21, Shown());
        // The next reply decodes into the shared record while the first task still waits to show its second item.
        m_info.m_RewardInfo.StartJsonDecode(Reply(99));
        Notice()!.Close();
        m_f.Host.Step();
        // Had the waiting task read the shared record, item 22 would be gone and 99 in its place.
        Assert.Equal(22, Shown());
    }

    [Fact]
    public void A_reply_without_items_and_without_a_block_opens_nothing()
    {
        m_screen.OnRewardInfo("{}", false);
        // The step gives a wrongly started task the chance to open something before the asserts
        // look.
        m_f.Host.Step();
        Assert.Null(Notice());
        Assert.False(SystemPopUpManager.IsBlock());
    }
}

/*
 * Fills a one-line notice with text and a reward item, then plays the reward sound.
 */
using Qirvane.Game.Content;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;

namespace Qirvane.Game.UI;

/// <summary>A one-line notice with one reward item.</summary>
public sealed class UILineRewardMessage : UILineMessage
{
    public const string RewardSound = "Ui_SoundFX_LineReward";

    public UIItem? m_UIItem;

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_REWARD_MESSAGEBOX;

    public void SetInfo(string? strText, GDItemInfo? item)
    {
        SetInfo(strText);
        // With no item view bound, this step is skipped while the text and sound still go ahead.
        m_UIItem?.SetGDItemInfo(item);
        AudioManager.Instance?.SoundPlay(RewardSound, false, false, false);
    }
}

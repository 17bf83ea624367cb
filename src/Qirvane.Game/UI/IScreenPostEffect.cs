namespace Qirvane.Game.UI;

/// <summary>
/// A post-effect component under a screen (post-processing layer, bloom, image post-processor). Screens only switch
/// these on and off, by the player's screen-effect option, each time they open.
/// </summary>
public interface IScreenPostEffect
{
}

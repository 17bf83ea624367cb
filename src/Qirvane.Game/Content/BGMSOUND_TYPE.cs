namespace Qirvane.Game.Content;

/// <summary>The music channel's state: keep the current track playing, or fade it out and then switch.</summary>
public enum BGMSOUND_TYPE
{
    BST_PLAY = 0,
    BST_END = 1,
}

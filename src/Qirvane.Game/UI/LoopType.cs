namespace Qirvane.Game.UI;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    LT_Once = 0,
    LT_Loop = 1,
    LT_PingPong = 2,
}

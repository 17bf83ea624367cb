namespace Qirvane.Game.UI;

/// <summary>What the player panel hands the battle-power notice: the new power and whether it rose.</summary>
public interface IUIBattlePower
{
    void SetInfo(int nPower, bool bUp);
}

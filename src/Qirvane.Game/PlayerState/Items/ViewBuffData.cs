using Qirvane.DesignData.Engine;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>One line of the hero ability screen: a buff type and the summed value of the hero's buffs of that type.</summary>
public sealed class ViewBuffData
{
    public CommDefine.BuffType Bufftype;
    public float Val;
}

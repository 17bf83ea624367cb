namespace Qirvane.Game.Combat.Buffs;

/// <summary>A marker from an item that other parts of the game look for; it does nothing to the unit itself.</summary>
public abstract class BuffItem : Buff
{
}

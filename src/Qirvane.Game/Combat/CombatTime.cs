using Qirvane.Engine.Core;

namespace Qirvane.Game.Combat;

/// <summary>The frame time every unit timer counts.</summary>
public static class CombatTime
{
    public static float Delta => World.HasCurrent ? World.Current.Clock.DeltaTime : 0f;
}

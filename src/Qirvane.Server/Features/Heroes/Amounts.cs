using Qirvane.DesignData.Engine;

namespace Qirvane.Server.Features.Heroes;

/// <summary>The four amounts battle power reads, kept in single precision like the game's own ability sums.</summary>
public readonly record struct Amounts(float Atk, float Def, float AtkRate, float DefRate)
{
    public static Amounts None => default;

    /// <summary>Adds a value to the amount of its type; other types leave battle power alone.</summary>
    public Amounts With(CommDefine.AbilityType type, float value) => type switch
    {
        CommDefine.AbilityType.AT_AtkPower => this with { Atk = Atk + value },
        CommDefine.AbilityType.AT_DefPower => this with { Def = Def + value },
        CommDefine.AbilityType.AT_AtkPower_P => this with { AtkRate = AtkRate + value },
        CommDefine.AbilityType.AT_DefPower_P => this with { DefRate = DefRate + value },
        _ => this,
    };

    public Amounts Plus(Amounts other) =>
        new(Atk + other.Atk, Def + other.Def, AtkRate + other.AtkRate, DefRate + other.DefRate);
}

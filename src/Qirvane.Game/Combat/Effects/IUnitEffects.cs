using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Effects;

/// <summary>A unit's live effects: placed on its bones, stopped by handle.</summary>
public interface IUnitEffects
{
    /// <summary>Places the named effect on the bone (the unit's root for an empty name); null when there is no such effect.</summary>
    IUnitEffect? OnAddEffect(string strEffectName, string strEffectBoneName, Vector3 vOffsetPos, Vector3 vOffsetDir, bool bFollow);

    void OnStopEffect(IUnitEffect effect);
}

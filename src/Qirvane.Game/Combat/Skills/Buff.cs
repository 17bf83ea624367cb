using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Combat.Skills;

/// <summary>One active buff of a unit: its row, its value and its remaining time.</summary>
public class Buff
{
    public rtDataBuff? m_dataBuff;
    public float m_fAddValue;
    public float m_fRemainTime;

    public CommDefine.BuffType GetBuffType() => m_dataBuff?.m_eBuffType ?? CommDefine.BuffType.BT_None;

    public int GetBuffIndex() => m_dataBuff?.Index ?? 0;

    public float GetRemainTime() => m_fRemainTime;

    public void ResetRemainTime(float fSeconds) => m_fRemainTime = fSeconds;

    /// <summary>Runs until the given moment of the game clock.</summary>
    public void SetRemainTime(DateTime endUtc) =>
        m_fRemainTime = (float)Math.Max(0d, (endUtc - PlayerState.TimeManager.GetGameUtcNow()).TotalSeconds);
}

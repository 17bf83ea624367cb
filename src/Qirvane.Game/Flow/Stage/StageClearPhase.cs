namespace Qirvane.Game.Flow.Stage;

/// <summary>The steps of an adventure stage's clear.</summary>
public enum StageClearPhase
{
    SCP_MonsterStop = 0,
    SCP_SendResult = 1,
    SCP_MonsterHide = 2,
    SCP_End = 3,
}

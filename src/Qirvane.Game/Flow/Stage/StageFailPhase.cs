namespace Qirvane.Game.Flow.Stage;

/// <summary>The steps of an adventure stage's defeat.</summary>
public enum StageFailPhase
{
    SCP_ColorGrading = 0,
    SCP_End = 1,
}

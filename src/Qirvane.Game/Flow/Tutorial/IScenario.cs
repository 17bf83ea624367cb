namespace Qirvane.Game.Flow.Tutorial;

/// <summary>What a tutorial scenario's design row says: when it may run, what it runs and what it unlocks.</summary>
public interface IScenario
{
    int index { get; }
    int order { get; }
    byte cond_gamePhase { get; }
    byte cond_stageType { get; }
    byte cond_tutorialType { get; }
    int cond_jobClass { get; }
    int condition_arg { get; }
    string process { get; }
    int process_arg { get; }
    byte process_unlock { get; }
    float process_delay { get; }
    string exception_message { get; }
}

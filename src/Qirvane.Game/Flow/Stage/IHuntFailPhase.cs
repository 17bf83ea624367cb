namespace Qirvane.Game.Flow.Stage;

/// <summary>A hunt's fail phase, as its mode hands it the hero switch.</summary>
public interface IHuntFailPhase
{
    /// <summary>The mode's hero switch, called with the reply of the hero change.</summary>
    void SetEvent(Action<string>? changeCharacterEvent);
}

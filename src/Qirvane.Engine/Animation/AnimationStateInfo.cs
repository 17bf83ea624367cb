namespace Qirvane.Engine.Animation;

/// <summary>
/// What a controller is playing: the state's id, its normalised time (passes done plus the fraction of this one,
/// growing past 1 also when it does not loop), its length in seconds and its loop flag. All zero for no state.
/// </summary>
public readonly record struct AnimationStateInfo(int Id, float NormalizedTime, float Length, bool Loop, string? Name)
{
    public static AnimationStateInfo None => default;

    public bool IsNone => Id == 0;

    public bool Is(string name) => Id != 0 && Id == StateHash.Of(name);
}

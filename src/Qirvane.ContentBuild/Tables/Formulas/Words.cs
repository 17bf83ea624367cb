namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>One text in the four languages of the game.</summary>
public readonly record struct Words(string English, string Korean, string Japanese, string Chinese)
{
    /// <summary>Joins two texts word by word in each language, as a name and its noun ("Iron" + "Sword").</summary>
    public Words Then(Words next) => new(
        $"{English} {next.English}", $"{Korean} {next.Korean}", $"{Japanese}{next.Japanese}", $"{Chinese}{next.Chinese}");
}

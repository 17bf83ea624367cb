namespace Qirvane.Game.Combat.Animation;

/// <summary>
/// What an animation file must hold for its model to play: every effect and sound its events name exists. The content
/// build refuses a file that names one that does not, and the character editor will not save one.
/// </summary>
public static class AnimationRules
{
    public enum NameKind
    {
        Effect,
        Sound,
    }

    /// <summary>A name an event uses, with the 1-based number of its state's record in the file.</summary>
    public sealed record Named(NameKind Kind, string Name, int Record);

    /// <summary>Every effect and sound the file's events name, in file order.</summary>
    public static IEnumerable<Named> Names(CharacterModelInfo info)
    {
        for (var i = 0; i < info.m_listAniInfo.Count; i++)
        {
            foreach (var ev in info.m_listAniInfo[i].m_listAniEvent)
            {
                var (kind, name) = ev switch
                {
                    AniEvent_ShowEffect show => (NameKind.Effect, show.m_strEffectName),
                    AniEvent_HideEffect hide => (NameKind.Effect, hide.m_strValue),
                    AniEvent_SoundPlay sound => (NameKind.Sound, sound.m_strValue),
                    _ => (NameKind.Effect, null),
                };
                if (!string.IsNullOrEmpty(name)) yield return new Named(kind, name, i + 1);
            }
        }
    }

    /// <summary>The names of the file that <paramref name="exists"/> does not know, each once.</summary>
    public static List<Named> Missing(CharacterModelInfo info, Func<NameKind, string, bool> exists) =>
        [.. Names(info).Where(n => !exists(n.Kind, n.Name)).DistinctBy(n => (n.Kind, n.Name))];
}

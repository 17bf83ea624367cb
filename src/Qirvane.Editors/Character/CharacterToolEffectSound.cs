using Qirvane.Engine.Audio;
using Qirvane.Game.Content;

namespace Qirvane.Editors.Character;

/// <summary>The previewed unit's sound voices, with clips from the editor's resources instead of the content archives.</summary>
public sealed class CharacterToolEffectSound : EffectSound
{
    public override AudioClip? GetAudioClip(string strSoundName) => CharacterToolResources.Current?.GetAudioClip(strSoundName);
}

using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>Conversions that touch engine objects: an interface graphic's alpha and the clip player by clip.</summary>
public static partial class Extentions
{
    /// <summary>Sets the alpha of a graphic's colour, keeping red, green and blue.</summary>
    public static void Alpha(this Graphic image, float fAlpha)
    {
        var colour = image.Colour;
        image.Colour = new Colour(colour.R, colour.G, colour.B, fAlpha);
    }

    /// <summary>Plays a clip by its name, adding it to the player first when the player lacks one of that name.</summary>
    public static bool Play(this ClipPlayer animation, TransformClip? clip)
    {
        if (clip is null)
        {
            Log.Error("[Extention]Play failed - AnimationClip is NULL.");
            return false;
        }
        if (animation.GetClip(clip.Name) is null) animation.AddClip(clip);
        return animation.Play(clip.Name);
    }

    public static bool IsPlaying(this ClipPlayer animation, TransformClip? clip) => clip is not null && animation.IsPlayingClip(clip.Name);

    /// <summary>The player's own clip of that name, which holds its playing state; null for a missing clip.</summary>
    public static TransformClip? GetState(this ClipPlayer animation, TransformClip? clip) => clip is null ? null : animation.GetClip(clip.Name);

    /// <summary>Marks an object as changed for an editor; the game has nothing to mark.</summary>
    public static void SetDirty(object? obj)
    {
    }
}

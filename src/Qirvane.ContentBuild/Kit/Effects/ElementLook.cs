/*
 * Maps an element to the two colours, picture and rise value its effects share, so that a change
 * here reaches each effect built from that look.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>How an element looks in every effect that carries it: a bright core, a deeper edge and its particle picture.</summary>
public sealed record ElementLook(Colour Core, Colour Edge, ParticlePicture Picture, float Rise)
{
    /// <summary>
    /// Builds a new record on each call. The last arm serves Nature, the one element without its
    /// own case, and also catches undefined values, so an element added to the enum would get
    /// Nature's green shards without any error until it has an arm here.
    /// </summary>
    public static ElementLook Of(Element element) => element switch
    {
        Element.Slash => new(Fx.C("#F4FBFF"), Fx.C("#7FC8FF"), ParticlePicture.Spark, 0f),
        Element.Blunt => new(Fx.C("#FFE6A6"), Fx.C("#D9892E"), ParticlePicture.Star, 0.3f),
        Element.Pierce => new(Fx.C("#E9FFFB"), Fx.C("#3FE0C8"), ParticlePicture.Spark, 0f),
        Element.Fire => new(Fx.C("#FFD25A"), Fx.C("#FF4A12"), ParticlePicture.SoftDot, -0.35f),
        Element.Ice => new(Fx.C("#EAFBFF"), Fx.C("#5CC8FF"), ParticlePicture.Shard, 0.2f),
        Element.Lightning => new(Fx.C("#FFFBD0"), Fx.C("#B48CFF"), ParticlePicture.Star, 0f),
        Element.Holy => new(Fx.C("#FFF6C8"), Fx.C("#FFC233"), ParticlePicture.Star, -0.15f),
        Element.Dark => new(Fx.C("#E6A6FF"), Fx.C("#7A2BD9"), ParticlePicture.Puff, -0.1f),
        Element.Poison => new(Fx.C("#E4FF8A"), Fx.C("#6BD42A"), ParticlePicture.Puff, -0.1f),
        _ => new(Fx.C("#F2FF9E"), Fx.C("#3CB44A"), ParticlePicture.Shard, 0.15f),
    };
}

namespace Qirvane.Engine.Particles;

/// <summary>The pictures an emitter's default material can put on its quads; all white, tinted by the particle colour.</summary>
public enum ParticlePicture
{
    /// <summary>A round dot that fades to clear at its rim.</summary>
    SoftDot,

    /// <summary>A thin round ring: shock waves and auras.</summary>
    Ring,

    /// <summary>A four-pointed flare with a bright core: sparkles and impacts.</summary>
    Star,

    /// <summary>A hard bright core with a short glow: sparks and embers.</summary>
    Spark,

    /// <summary>A diamond: shards, crystals, leaves.</summary>
    Shard,

    /// <summary>A lumpy soft cloud: smoke, dust, mist.</summary>
    Puff,
}

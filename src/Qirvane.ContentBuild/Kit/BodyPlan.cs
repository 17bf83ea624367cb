namespace Qirvane.ContentBuild.Kit;

/// <summary>The skeletons the unit kit builds bodies on; each has its own clips for every state.</summary>
public enum BodyPlan
{
    /// <summary>Two legs, two arms: heroes, goblins, skeletons, giants.</summary>
    Biped,
    /// <summary>Four legs: boars, wolves, hounds.</summary>
    Quadruped,
    /// <summary>Hovers on wings: wasps, bats, wraiths.</summary>
    Flyer,
    /// <summary>A squashing blob with no limbs.</summary>
    Blob,
    /// <summary>Six or eight legs low to the ground: spiders, scorpions.</summary>
    Crawler,
    /// <summary>Rooted stalk and leaves that hops: sprouts, treants.</summary>
    Plant,
    /// <summary>A long body of segments: wyrms, salamanders.</summary>
    Serpent,
}

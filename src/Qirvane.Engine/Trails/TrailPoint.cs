using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Trails;

/// <summary>A sample of a trail: where its edge or edges were, and when.</summary>
struct TrailPoint
{
    public Vector3 A;
    public Vector3 B;
    public double Time;
}

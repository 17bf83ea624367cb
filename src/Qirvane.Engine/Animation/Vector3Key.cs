/*
 * Pairs a vector with its time; TransformTrack.EndTime reads only the last key, so arrays must
 * ascend in time.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Animation;

public readonly record struct Vector3Key(float Time, Vector3 Value) : ITimedKey;

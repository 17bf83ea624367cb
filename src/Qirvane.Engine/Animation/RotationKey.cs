/*
 * Pairs a rotation with its time; KeySearch.Find needs arrays of these in ascending time.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Animation;

public readonly record struct RotationKey(float Time, Rotation Value) : ITimedKey;

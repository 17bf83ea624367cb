/*
 * Pairs a time with the colour that ColourCurve reaches there.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

public readonly record struct ColourKey(float Time, Colour Value);

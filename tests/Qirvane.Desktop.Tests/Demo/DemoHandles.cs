using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests.Demo;

/// <summary>The parts of the demo scene a caller may want to move or read.</summary>
public sealed record DemoHandles(Camera Camera, Light Sun, MeshRenderer HeroBody, MeshRenderer MonsterBody, DemoInterface Interface);

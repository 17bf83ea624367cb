/*
 * Builds a hierarchy of busy components, lets it settle, then measures what a hundred further
 * frames allocate. Busy touches the clock, transform and a routine in each frame, so the zero
 * covers hooks, routines and world reads together.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

public sealed class CoreAllocationTests
{
    sealed class Busy : Component
    {
        public int Frames;
        float m_angle;

        protected override void OnCreate() => StartRoutine(Spin());

        protected override void OnFrame()
        {
            Frames++;
            m_angle += Clock.DeltaTime * 90f;
            Transform.LocalRotation = Rotation.Euler(0f, m_angle, 0f);
            Transform.LocalPosition += Transform.Forward * Clock.DeltaTime;
        }

        protected override void OnLateFrame() => _ = Transform.Position;

        IEnumerator Spin()
        {
            while (true)
            {
                // Frames & 1 alternates between 0 and 1, so the scale flips between 1 and 1.1 and
                // is really written each time.
                Transform.LocalScale = Vector3.One * (1f + (Frames & 1) * 0.1f);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_steady_frame_of_many_components_and_routines_allocates_nothing()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 60; i++)
        {
            var unit = new SceneObject($"unit{i}");
            unit.AddComponent<Busy>();
            new SceneObject($"part{i}").Transform.SetParent(unit.Transform);
            unit.Transform.GetChild(0).SceneObject.AddComponent<Busy>();
        }
        // Creation and first-frame work must be over before measuring starts.
        host.Step(10);

        Assert.Equal(0, Garbage.Fewest(() => host.Step(100)));
        // 60 units plus 60 parts run one routine each.
        Assert.Equal(120, host.World.Routines.Count);
    }
}

using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.AI;

/// <summary>How guardians and summons keep up with their master: a run to a random point close around it.</summary>
static class MasterFollow
{
    public static void Follow(Unit owner, Unit master, FSMManager fsm)
    {
        if (Vector3.Distance(master.GetPosition(), owner.GetPosition()) <= 3f) return;
        var point = QuorinFunction.GetRandomRoundPosition3D(master.GetPosition(), master.GetColRadius() + owner.GetColRadius(), 3f);
        fsm.OnMove(point, 0f);
    }
}

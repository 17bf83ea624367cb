using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Pools;

public sealed class UnitPoolGroupPlayer : UnitPoolGroupOf<UnitPlayer>;

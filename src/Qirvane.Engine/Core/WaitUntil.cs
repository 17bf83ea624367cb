/*
 * Holds a routine back while its condition is false, asking it afresh on every read.
 */
namespace Qirvane.Engine.Core;

public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => !condition();
}

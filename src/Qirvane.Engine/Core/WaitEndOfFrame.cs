/*
 * Stateless marker for a routine to yield; the internal constructor leaves other assemblies the
 * shared Wait.EndOfFrame.
 */
namespace Qirvane.Engine.Core;

public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}

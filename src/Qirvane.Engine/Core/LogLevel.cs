/*
 * Picks Log's console stream: Info to output, the others to error.
 */
namespace Qirvane.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

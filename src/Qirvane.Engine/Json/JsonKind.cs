/*
 * Names the six JSON types; integers and floats alike are Number.
 */
namespace Qirvane.Engine.Json;

public enum JsonKind
{
    Object,
    Array,
    String,
    Number,
    Boolean,
    Null,
}

/*
 * Tells apart a single text, a map and a list, so readers can check a node's shape before using
 * it.
 */
namespace Qirvane.ContentBuild.Screens;

public enum SourceNodeKind
{
    Scalar,
    Map,
    List,
}

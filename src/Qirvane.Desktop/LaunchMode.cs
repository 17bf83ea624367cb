/*
 * Selects what the executable runs; LaunchOptions.Parse sets it from the first argument.
 */
namespace Qirvane.Desktop;

public enum LaunchMode
{
    Game,
    Server,
    LevelEditor,
    CharacterEditor,
}

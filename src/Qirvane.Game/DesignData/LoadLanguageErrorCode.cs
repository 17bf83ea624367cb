/*
 * Outcome codes for loading a language: zero is success, each other outcome a distinct negative.
 */
namespace Qirvane.Game.DesignData;

public enum LoadLanguageErrorCode
{
    LL_ERR_SUCCESS = 0,
    LL_ERR_FILE_NOT_FOUND = -1,
    LL_ERR_ALREADY_LOAD = -2,
    LL_ERR_DATA_IS_NULL = -3,
    LL_ERR_MGR_LOAD_FAIL = -4,
}

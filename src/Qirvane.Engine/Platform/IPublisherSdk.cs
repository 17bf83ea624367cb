namespace Qirvane.Engine.Platform;

/// <summary>
/// The publisher's account, push and community services. Calls return nothing; answers come through
/// <see cref="Answered"/> on the main thread, on a frame after the call, since callers store their receivers after calling.
/// </summary>
public interface IPublisherSdk
{
    event Action<PublisherAnswer, string>? Answered;

    void Init();

    void Login();

    void Logout();

    void ShowCustomerCenter();

    void Withdraw();

    void GetNightFlag();

    void UpdatePushFlag(bool on, bool night);

    void NotifyLevelUp(int level);

    /// <summary>"ko", "en", "ja" or "zh_cn".</summary>
    void SetLanguage(string code);

    void LogEvent(string name);

    void ShowCommunity();

    void GameFinish();

    void BackPressed();

    /// <summary>Starts the game again as a new process and ends this one.</summary>
    void RestartApp();
}

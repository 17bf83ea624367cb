using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// The publisher's services on this machine: the login is this installation's kept identity, push flags are stored
/// beside it, the customer centre is a local page, and every answer comes on a later frame. Calls before
/// <see cref="Init"/> do nothing, as on a phone. A log out is kept: the next start waits at the title, and the title's
/// account button, which initialises the services again, signs the player back in.
/// </summary>
public sealed class PublisherSdkStandIn : IPublisherSdk
{
    public const string CustomerCenterAddress = "local:customer-center";

    readonly LaterFrame m_later;
    readonly string m_dataDirectory;
    readonly Action m_restart;
    readonly IWebView? m_pages;
    PublisherIdentity? m_identity;
    IWebPage? m_customerCenter;
    bool m_loginWaiting;

    /// <param name="restart">Starts the game as a new process and ends this one; the host supplies it.</param>
    /// <param name="pages">Where the customer centre is shown; none shows nothing.</param>
    public PublisherSdkStandIn(World world, string dataDirectory, Action restart, IWebView? pages = null)
    {
        m_later = new LaterFrame(world);
        m_dataDirectory = dataDirectory;
        m_restart = restart;
        m_pages = pages;
    }

    public event Action<PublisherAnswer, string>? Answered;

    public bool IsInitialised => m_identity is not null;

    /// <summary>The last language asked for; kept even before the first init.</summary>
    public string Language { get; private set; } = "en";

    /// <summary>Events logged by name and levels reported, oldest first.</summary>
    public List<string> LoggedEvents { get; } = [];

    public bool GameFinished { get; private set; }

    public PublisherIdentity? Identity => m_identity;

    /// <summary>True while a login was asked for on a computer that is signed out.</summary>
    public bool IsWaitingForSignIn => m_loginWaiting;

    public void Init()
    {
        if (m_identity is { SignedIn: false } signedOut && m_loginWaiting)
        {
            // Asked again while the login waits: the player chose to sign in.
            m_loginWaiting = false;
            signedOut.SetSignedIn(true);
        }
        m_identity ??= PublisherIdentity.Open(m_dataDirectory);
        Answer(PublisherAnswer.InitResult, "true");
    }

    public void Login()
    {
        if (m_identity is not { } identity) return;
        if (!identity.SignedIn)
        {
            m_loginWaiting = true;
            return;
        }
        Answer(PublisherAnswer.LoginResult, identity.Token);
    }

    public void Logout()
    {
        if (m_identity is not { } identity) return;
        identity.SetSignedIn(false);
        Answer(PublisherAnswer.LogOutResult, "");
    }

    /// <summary>Where the host shows the customer centre's page inside the window; none opens it in the page list only.</summary>
    public Action<string>? ShowPage { get; set; }

    public void ShowCustomerCenter()
    {
        if (!IsInitialised) return;
        if (ShowPage is { } show)
        {
            show(CustomerCenterAddress);
            return;
        }
        if (m_pages is null) return;
        m_customerCenter?.Close();
        m_customerCenter = m_pages.Open(CustomerCenterAddress, null);
    }

    public void Withdraw()
    {
        if (IsInitialised) Answer(PublisherAnswer.Withdraw, "");
    }

    public void GetNightFlag()
    {
        // The game stores whatever comes back as its option, so the answer is the flag kept here.
        if (m_identity is { } identity) Answer(PublisherAnswer.NightFlag, identity.NightPush ? "true" : "false");
    }

    public void UpdatePushFlag(bool on, bool night) => m_identity?.SetPushFlags(on, night);

    public void NotifyLevelUp(int level)
    {
        if (IsInitialised) LoggedEvents.Add("level_up " + level);
    }

    public void SetLanguage(string code) => Language = code;

    public void LogEvent(string name)
    {
        if (IsInitialised) LoggedEvents.Add(name);
    }

    /// <summary>
    /// The community lives on an outside portal that this machine does not have; and the lobby asks for it on its own
    /// as it opens, which must show nothing. So nothing is shown.
    /// </summary>
    public void ShowCommunity()
    {
    }

    public void GameFinish()
    {
        if (IsInitialised) GameFinished = true;
    }

    public void BackPressed()
    {
    }

    public void RestartApp() => m_restart();

    void Answer(PublisherAnswer answer, string text) => m_later.Post(() => Answered?.Invoke(answer, text));
}

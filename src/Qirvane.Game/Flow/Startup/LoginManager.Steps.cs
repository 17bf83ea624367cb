namespace Qirvane.Game.Flow.Startup;

// Where the start-up stands, and the one table of what each step may lead to. The flags of the start-up's
// checks and data (LoginManager.cs) say what has arrived; the step says what the start-up is doing about it.
public sealed partial class LoginManager
{
    /// <summary>The start-up's path from the checks to the loaded state, and its two ends at a notice.</summary>
    public enum StartupStep
    {
        /// <summary>The checks are out: server status, version, administrator, patch check and the title's logo.</summary>
        Collecting,

        /// <summary>The decision offered a download; the player has not accepted it yet.</summary>
        Offered,

        /// <summary>The accepted download runs; the frame step watches it.</summary>
        Downloading,

        /// <summary>The archives are to be opened, once the manual download under way has rewritten them.</summary>
        AwaitingManual,

        OpeningArchives,

        /// <summary>The publisher's login, the account's status and what it asks for: a nickname, a restore, the login.</summary>
        SigningIn,

        /// <summary>Logged in: the four first state requests are out.</summary>
        LoadingData,

        /// <summary>The completion callback has fired.</summary>
        Complete,

        /// <summary>Stopped at a notice it cannot go past: final.</summary>
        Stopped,

        /// <summary>Stopped because a request left nothing to play on; each further failure shows the way back to the title again.</summary>
        DataFailed,
    }

    /// <summary>The manual download beside the start-up's path.</summary>
    public enum ManualPatchState
    {
        None,
        Running,
        Done,
    }

    /// <summary>
    /// What each step leads to, the one place where the start-up's path is decided. Each step short of the ends may stop
    /// at a notice or at a failed request. A stop is final; a failed request's stop stays one whatever notice follows,
    /// and each further failure shows the way back to the title again.
    /// </summary>
    static readonly Dictionary<StartupStep, StartupStep[]> s_nextSteps = new()
    {
        [StartupStep.Collecting] = [StartupStep.Offered, StartupStep.AwaitingManual, StartupStep.OpeningArchives, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.Offered] = [StartupStep.Downloading, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.Downloading] = [StartupStep.AwaitingManual, StartupStep.OpeningArchives, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.AwaitingManual] = [StartupStep.OpeningArchives, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.OpeningArchives] = [StartupStep.SigningIn, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.SigningIn] = [StartupStep.LoadingData, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.LoadingData] = [StartupStep.Complete, StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.Complete] = [StartupStep.Stopped, StartupStep.DataFailed],
        [StartupStep.Stopped] = [],
        [StartupStep.DataFailed] = [StartupStep.DataFailed],
    };

    StartupStep m_eStep = StartupStep.Collecting;
    ManualPatchState m_eManualPatch;

    public StartupStep Step => m_eStep;

    /// <summary>True once the start-up stopped at a notice it cannot go past.</summary>
    public bool IsStopped => m_eStep is StartupStep.Stopped or StartupStep.DataFailed;

    /// <summary>
    /// Whether a manual download may start now: only while the checks are out or a download is offered, and not beside
    /// another. Once the archives are being opened for the login, a second run of that chain would log in twice.
    /// </summary>
    public bool CanManualPatch => (m_eStep is StartupStep.Collecting or StartupStep.Offered) && m_eManualPatch != ManualPatchState.Running;

    /// <summary>Moves to <paramref name="next"/> when the table allows it from the current step; false leaves the step as it is.</summary>
    bool Go(StartupStep next)
    {
        if (!s_nextSteps[m_eStep].Contains(next)) return false;
        m_eStep = next;
        return true;
    }
}

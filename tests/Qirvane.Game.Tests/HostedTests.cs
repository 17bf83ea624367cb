using Qirvane.Engine.Hosting;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

/// <summary>Tests that run on a fresh headless host, with the scene's singletons reset before the host starts and after it ends.</summary>
public abstract class HostedTests : IDisposable
{
    protected readonly HeadlessHost m_host;

    protected HostedTests()
    {
        SceneSingletonStatics.ResetAll();
        m_host = new HeadlessHost();
    }

    public virtual void Dispose()
    {
        m_host.Dispose();
        SceneSingletonStatics.ResetAll();
    }
}

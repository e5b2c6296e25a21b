using Gatewise.Hosting;

namespace Gatewise.Tests.Host;

/// <summary>A test that plays a freshly started game, ended after the test.</summary>
public abstract class HostGameTest : IDisposable
{
    protected HeadlessGame Game { get; } = HeadlessGame.Start();

    public void Dispose() => Game.Dispose();
}

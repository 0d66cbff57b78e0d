namespace Triform.Game.Core;

/// <summary>The analytics package behind <see cref="AnalyticsService"/>: named events without parameters.</summary>
public interface IAnalyticsPackage
{
    /// <summary>Whether the package can run here; <paramref name="status"/> says why not.</summary>
    bool CanRun(out string status) { status = "ready"; return true; }

    void SetCollectionEnabled(bool enabled) { }

    void SetUserProperty(string name, string value) { }

    /// <summary>The package's standard sign-in event.</summary>
    void LogLogin(string method) { }

    void Send(string eventName);
}

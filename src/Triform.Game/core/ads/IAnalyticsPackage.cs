namespace Triform.Game.Core;

/// <summary>The analytics package behind <see cref="AnalyticsService"/>: named events without parameters.</summary>
public interface IAnalyticsPackage
{
    void Send(string eventName);
}

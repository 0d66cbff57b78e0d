/*
 * Plays the rescue level on a headless host: touching boys, counting rescues, opening the portal
 * and leaving for the workbench scene. The constructor loads the level before each test and
 * collects the numbers raised by OnRescueComplete in rescued. Tests drive the level through Touch,
 * which puts a tagged body over a boy, or by starting the rescue coroutine or raising the portal
 * event directly, and then advance simulated time past the waits involved.
 */
using System.Numerics;
using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Frontend;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

public sealed class Level4Tests : IDisposable
{
    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;
    private readonly List<int> rescued = [];

    public Level4Tests()
    {
        host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(Level4Scene.Name, Level4Scene.Build);
        // A bare object is enough for the workbench scene, since the tests check only that it
        // became the active one.
        host.Register(SceneNames.RobotDeAssembling, () => new GameObject("Workbench"));
        host.LoadScene(Level4Scene.Name);
        host.Step(2);
        // Subscribing comes after the load, so the list hooks the hub that the running level uses.
        Events.OnRescueComplete.Subscribe(rescued.Add);
    }

    public void Dispose() => folder.Dispose();

    private static Level4 Level => Level4.Instance!;

    private static EventManager Events => EventManager.Instance!;

    private static GameObject[] Seats => [Level.Seat1!, Level.Seat2!, Level.Seat3!];

    [Fact]
    public void TheLevelStartsWithTheStartingRewardAndAPortalThatCannotBeSeenOrTouched()
    {
        Assert.Equal(Level4.StartingReward, Events.CoinsPerKill);
        Assert.Equal(Vector3.Zero, Level.Portal!.LocalScale);
        Assert.All(Seats, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void ABoyIsRescuedOnceByTheRobotThenThanksItAndGoes()
    {
        var boy = GameObject.Find("Boy1")!;
        var box = boy.GetComponent<BoxCollider>()!;

        Touch(Tags.Robot, boy);
        host.Step(2);
        // The second touch comes when the first has already switched the box collider off, so the
        // number must still be listed only once.
        Touch(Tags.Robot, boy);

        Assert.Equal([1], rescued);
        Assert.False(box.Enabled);
        Assert.False(Level.RobotControls!.ActiveSelf);
        host.AdvanceSeconds(3.1f);
        Assert.False(boy.ActiveSelf);
        Assert.True(Level.Seat1!.ActiveSelf);
        Assert.True(Level.RobotControls.ActiveSelf);
    }

    [Fact]
    public void OnlyTheRobotRescues()
    {
        var boy = GameObject.Find("Boy2")!;
        Touch(Tags.Car, boy);

        Assert.Empty(rescued);
        Assert.True(boy.GetComponent<BoxCollider>()!.Enabled);
    }

    // Two boys with one number both count but share a seat; a number out of range counts and shows none.
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { true, true, true }, true)]
    [InlineData(new[] { 2, 2, 3 }, new[] { false, true, true }, true)]
    [InlineData(new[] { 0, 1, 4 }, new[] { true, false, false }, true)]
    [InlineData(new[] { 1, 3 }, new[] { true, false, true }, false)]
    public void EveryRescueCountsAndTheThirdOpensThePortal(int[] numbers, bool[] seatsShown, bool opens)
    {
        // The coroutines are all started in the same frame, so their waits overlap and one advance
        // of 3.1 seconds covers them together.
        foreach (var number in numbers)
        {
            Level.StartRoutine(Level.ShowRescuePerson(number));
        }
        host.AdvanceSeconds(3.1f);
        Assert.Equal(seatsShown, Seats.Select(s => s.ActiveSelf));
        Assert.Equal(numbers.Length, Level.count);
        // Hidden controls at this moment mean the portal is opening: after three rescues they are
        // still off, after two they are already back. Another 0.6 seconds finishes the opening and
        // returns them.
        Assert.Equal(opens, !Level.RobotControls!.ActiveSelf);

        host.AdvanceSeconds(0.6f);
        Assert.Equal(opens ? Level4.OpenPortalScale : 0f, Level.Portal!.LocalScale.X, 3);
        Assert.True(Level.RobotControls.ActiveSelf);
    }

    [Fact]
    public void AnyBodyInThePortalShrinksAwayAndTheHudPaysTheStartingRewardThenTheLevelGoesOnToTheWorkbench()
    {
        var coins = GameDataAsset.Data.Coins;
        var car = AutoShootPlayer.Instance!.Car!;

        Events.OnPortalHit.Raise(car);
        host.AdvanceSeconds(0.8f);

        Assert.False(car.ActiveSelf);
        Assert.True(UIManager.Instance!.LevelCompletedPanel.ActiveSelf);
        host.AdvanceSeconds(3f);
        Assert.Equal(coins + Level4.StartingReward, GameDataAsset.Data.Coins);
        Assert.Equal("X 300", UIManager.Instance.RewardText.Content);

        Level.LoadScene();
        host.Step(2);
        Assert.Equal(SceneNames.RobotDeAssembling, Engine.Scenes.ActiveName);
        // Index 3 is the fourth entry, hence the three zeros ahead of 66.66 in the saved text.
        Assert.Equal(66.66f, GameDataAsset.Data.LevelsProgress[3]);
        Assert.Contains("\"LevelsProgress\":[0,0,0,66.66,", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
    }

    /// <summary>A body of the given tag appearing over a boy, as if it walked into him.</summary>
    private void Touch(string tag, GameObject boy)
    {
        var toucher = new GameObject("Toucher " + tag) { Tag = tag };
        toucher.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        toucher.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        toucher.Transform.Position = boy.Transform.Position + new Vector3(0f, 1.5f, 0f);
        // Contacts are found while stepping, so the body stays for two steps before it is
        // destroyed; the extra step clears it away, and a later Touch is then a new entry.
        host.Step(2);
        GameObject.Destroy(toucher);
        host.Step(1);
    }
}

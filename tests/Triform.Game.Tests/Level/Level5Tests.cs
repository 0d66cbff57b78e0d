using Triform.Engine;
using Triform.Game.Core;
using Triform.Game.Level;
using Triform.Game.SceneBuilders;

namespace Triform.Game.Tests.Level;

public sealed class Level5Tests : IDisposable
{
    private readonly Core.SaveFolder folder = new();
    private readonly HeadlessHost host;

    public Level5Tests()
    {
        host = folder.NewHost();
        Preferences.SetInt(AdsManager.RemoveAdsKey, 1);
        host.Register(Level5Scene.Name, Level5Scene.Build);
        host.LoadScene(Level5Scene.Name);
        host.Step(2);
    }

    public void Dispose() => folder.Dispose();

    private static Level5 Level => Level5.Instance!;

    private static EventManager Events => EventManager.Instance!;

    private static GameObject Hero => AutoShootPlayer.Instance!.GameObject;

    [Fact]
    public void ThePortalIsIgnoredInTheBossPhase()
    {
        GameStateManager.Instance!.GameState = GameStates.Boss;
        Level.laststate = GameStates.Segment5;

        Events.OnPortalHit.Raise(Hero);
        host.AdvanceSeconds(1f);

        Assert.True(Hero.ActiveSelf);
        Assert.Equal(GameStates.Segment5, Level.laststate);
    }

    [Fact]
    public void AfterTheFifthSegmentTheBossAndItsBarrelsAppearAndTheDistanceBarGoes()
    {
        Level.laststate = GameStates.Segment5;

        Events.OnFadeOutComplete.Raise();

        Assert.True(Level.Boss!.ActiveSelf);
        Assert.All(Level.Obstacles, o => Assert.True(o.ActiveSelf));
        Assert.False(Level.Segment5!.ActiveSelf);
        Assert.False(Level.DitanceSlider!.GameObject.ActiveSelf);
        Assert.Same(Hero.Transform, AutoShootPlayer.Instance!.SelectedPlayer);
    }

    [Fact]
    public void TheBossFallingOpensTheStoryAndOnlyItsEndSavesTheLastChapter()
    {
        var coinsBefore = GameDataAsset.Data.Coins;
        Events.CoinsPerKill = 35;
        Events.OnBossDead.Raise();
        host.AdvanceSeconds(1.9f);
        Assert.False(Level.CutScene!.ActiveSelf);
        host.AdvanceSeconds(0.2f);
        Assert.True(Level.CutScene.ActiveSelf);
        Assert.False(GameDataAsset.Data.LevelsCompleteStatus[4]);
        Assert.False(Level.HurrayBtn!.ActiveSelf);

        // The story types out, and two seconds after its last letter the chapter is done.
        host.AdvanceSeconds(12f);

        Assert.True(Level.HurrayBtn.ActiveSelf);
        Assert.True(GameDataAsset.Data.LevelsCompleteStatus[4]);
        Assert.Contains("\"LevelsCompleteStatus\":[false,false,false,false,true]", SaveFiles.Read(folder.SaveFile), StringComparison.Ordinal);
        // The coins of the run are in the purse, once, HURRAY! or not.
        Assert.Equal(coinsBefore + 35, GameDataAsset.Data.Coins);
        Level.Hurray();
        Assert.Equal(coinsBefore + 35, GameDataAsset.Data.Coins);
    }

    public static TheoryData<GameStates, Key, string> Runs => new()
    {
        { GameStates.Segment1, Key.Alpha3, "Segment2Portal" },
        { GameStates.Segment2, Key.Alpha3, "Segment3Portal" },
        { GameStates.Segment3, Key.Alpha2, "Segment4Portal" },
        { GameStates.Segment4, Key.Alpha2, "Segment5Portal" },
    };

    /// <summary>After each fade the bar runs from the respawn to the portal of the run now shown, from empty.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void TheDistanceBarMeasuresTheRunThePlayerIsOn(GameStates finished, Key vehicle, string portal)
    {
        ComeBackFrom(finished, Hero);
        Tap(vehicle);
        host.AdvanceSeconds(0.5f);

        Assert.Equal(portal, Level.Target!.GameObject.Name);
        Assert.InRange(Level.DitanceSlider!.Value, 0f, 0.05f);
    }

    /// <summary>
    /// The robot back from a vehicle run and walked on with the keys meets the next portal, instead of
    /// passing it unseen and leaving the vehicle to start beyond it.
    /// </summary>
    [Theory]
    [InlineData(GameStates.Segment2, "Bike")]
    [InlineData(GameStates.Segment3, "Car")]
    public void TheRobotBackFromAVehicleRunIsSeenByTheNextPortal(GameStates finished, string vehicle)
    {
        var body = vehicle == "Bike" ? AutoShootPlayer.Instance!.Bike! : AutoShootPlayer.Instance!.Car!;
        (vehicle == "Bike" ? (Action)Level.SwitchToBike : Level.SwitchToCar)();
        host.AdvanceSeconds(0.5f);
        ComeBackFrom(finished, body.Transform.GetChild(0).GameObject);
        GameObject? touched = null;
        Events.OnPortalHit.Subscribe(b => touched = b);

        host.World.Input.SetKey(Key.D, true);
        host.AdvanceSeconds(20f);
        host.World.Input.SetKey(Key.D, false);

        Assert.Same(Hero, touched);
    }

    /// <summary>
    /// A second touch while the first portal's fade runs (the air and the ground portal of one
    /// stretch, or a vehicle's second collider) is the same passage: one fade, one segment on.
    /// </summary>
    [Fact]
    public void ATouchDuringThePortalFadeDoesNotStartASecondOne()
    {
        var fades = 0;
        Events.OnFadeOutComplete.Subscribe(() => fades++);
        var car = AutoShootPlayer.Instance!.Car!.Transform.GetChild(0).GameObject;

        Events.OnPortalHit.Raise(Hero);
        host.AdvanceSeconds(1.5f);
        Events.OnPortalHit.Raise(car);
        host.AdvanceSeconds(8f);

        Assert.Equal(1, fades);
        Assert.Equal(GameStates.Segment1, Level.laststate);
        Assert.True(Level.Segment2!.ActiveSelf);
        Assert.Same(Hero, Level.PortalHitGameobject);
    }

    /// <summary>
    /// Every shot of the boss comes in a volley a full wind-up after the warning began: the charge shown,
    /// the body flushed, the whine playing. Nothing is fired while it rests.
    /// </summary>
    [Fact]
    public void EveryVolleyOfTheBossComesAfterAWindUpThePlayerCanSeeAndHear()
    {
        Level.laststate = GameStates.Segment5;
        Level.PortalHitGameobject = Hero;
        Events.OnFadeOutComplete.Raise();
        var attack = Level.Boss!.GetComponent<BossEnemy>()!.attack!;
        var weapon = Level.Boss.GetComponentInChildren<Triform.Platformer.ProjectileWeapon>(includeInactive: true)!;
        var shots = new List<double>();
        weapon.Fired += _ => shots.Add(Time.SinceStart);
        var windUps = new List<double>();
        var was = attack.Current;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            host.Step();
            if (attack.Current == BossAttack.Stage.WindUp && was != BossAttack.Stage.WindUp)
            {
                windUps.Add(Time.SinceStart);
                Assert.True(attack.ChargeSound!.IsPlaying);
            }
            if (attack.Current == BossAttack.Stage.WindUp && Time.SinceStart - windUps[^1] > 0.5)
            {
                Assert.True(attack.Charge!.GameObject.ActiveInHierarchy);
                Assert.NotEqual(Color.White, attack.Body!.Color);
            }
            was = attack.Current;
        }

        Assert.True(windUps.Count >= 2);
        Assert.True(shots.Count >= 3);
        foreach (var shot in shots)
        {
            var warned = shot - windUps.Where(w => w < shot).DefaultIfEmpty(double.NegativeInfinity).Max();
            Assert.InRange(warned, attack.WindUpSeconds - 0.02, attack.WindUpSeconds + attack.VolleySeconds);
        }
    }

    /// <summary>The fade after <paramref name="finished"/> ends with <paramref name="body"/> recorded at the portal; the robot is back.</summary>
    private void ComeBackFrom(GameStates finished, GameObject body)
    {
        GameStateManager.Instance!.GameState = finished;
        Level.laststate = finished;
        Level.PortalHitGameobject = body;
        Events.OnFadeOutComplete.Raise();
        host.AdvanceSeconds(1f);
    }

    private void Tap(Key key)
    {
        host.World.Input.SetKey(key, true);
        host.Step();
        host.World.Input.SetKey(key, false);
        host.Step();
    }
}
